namespace Velmora.Core.Tutorial.Config;

/// <summary>Leads the player through the hub tab into the bar.</summary>
public sealed class OpenBarStepConfig : OpenHubScreenStep
{
    protected override void OnPressed() => ProceedAfterPressing(HubGuide.BringIntoView(HubBuildingType.Bar).BuildingButton);
}
