namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player enter a building, and hurries the bar's patrol along so that there is something to claim.</summary>
public sealed class OpenHubBuildingStepConfig : PressButtonStep
{
    [Authored] private HubBuildingType _buildingType;

    protected override void MaskButton() => InputMask.SetMask(HubGuide.BringIntoView(_buildingType).BuildingButton);

    protected override void OnPressed()
    {
        BarScreen.Instance?.SetTutorialTime();
        ProceedTutorial();
    }
}
