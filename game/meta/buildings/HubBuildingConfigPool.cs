namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>The catalogue of the hub's buildings.</summary>
public sealed class HubBuildingConfigPool : Asset
{
    [Authored] public List<HubBuildingConfig> HubBuildingConfigs { get; } = [];
}
