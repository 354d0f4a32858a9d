namespace Velmora.Core.Tutorial.Config;

/// <summary>Opens the boss's introduction, without waiting for its fades.</summary>
public sealed class OpenBossScreenStepConfig : InstantStep
{
    protected override void Act() => ScreenManager.OpenScreen(ScreenType.Boss, isFadeIn: true);
}
