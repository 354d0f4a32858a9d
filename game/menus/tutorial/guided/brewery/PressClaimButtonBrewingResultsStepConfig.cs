namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player claim a finished barrel.</summary>
public sealed class PressClaimButtonBrewingResultsStepConfig : BarrelStep
{
    protected override void MaskButton() => InputMask.SetMask(Barrel.ClaimButton);

    /// <summary>The claim has paid: the popup that follows only shows it, so a restart resumes past it.</summary>
    protected override void OnPressed()
    {
        TutorialManager.SaveProgressToNextCheckpoint();
        ProceedTutorial();
    }
}
