namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player open a building's upgrade popup, and ends once that is up.</summary>
public sealed class OpenHubBuildingInfoStepConfig : TutorialStepConfig
{
    [Authored] private HubBuildingType _hubBuildingType;

    public override void OnTutorialStepStarted()
    {
        InputMask.SetMask(HubGuide.BringIntoView(_hubBuildingType).UpgradeButton);
        AfterPressOpens(PopupType.UpgradeHubBuildingPopup, ProceedTutorial);
    }
}
