namespace Velmora.Core.Tutorial.Config;

/// <summary>Finds the hub's buildings for the steps that point at them.</summary>
internal static class HubGuide
{
    public static HubBuildingView BringIntoView(HubBuildingType type)
    {
        HubScreen.Instance.CenterAtBuilding(type);
        return HubScreen.Instance.GetHubBuildingView(type)!;
    }
}
