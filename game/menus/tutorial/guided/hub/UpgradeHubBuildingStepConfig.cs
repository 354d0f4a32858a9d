namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player confirm a building's upgrade.</summary>
public sealed class UpgradeHubBuildingStepConfig : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(UpgradeHubBuildingPopup.Instance.UpgradeButton);
}
