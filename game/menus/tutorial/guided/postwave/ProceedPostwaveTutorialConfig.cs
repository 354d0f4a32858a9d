namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player leave the shop for the next wave.</summary>
public sealed class ProceedPostwaveTutorialConfig : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(PostwaveScreen.Instance.ProceedButton);
}
