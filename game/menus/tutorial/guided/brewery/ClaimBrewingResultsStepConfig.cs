namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player tap the brewery's rewards away.</summary>
public sealed class ClaimBrewingResultsStepConfig : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(BreweryRewardsPopup.Instance.Button);
}
