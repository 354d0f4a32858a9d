namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player start the level whose overview is open.</summary>
public sealed class PressStartLevelButtonStepConfig : PressButtonStep
{
    protected override void MaskButton() =>
        InputMask.SetMask(LevelOverviewPopup.Instance.GetStartButton(), scale: 1.2f, isTinted: true, TightCorners);
}
