namespace Velmora.Core.Tutorial.Config;

/// <summary>Shows or hides the arrows that point at targets.</summary>
public sealed class SwitchTargetIndicatorsStepConfig : InstantStep
{
    [Authored] private bool _isVisible;

    protected override void Act() => TargetManager.Instance.SwitchVisibility(_isVisible);
}
