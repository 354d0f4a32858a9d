/*
 * Loads the building catalogue once and answers lookups by type and level from it. A lookup before
 * Init loads the catalogue itself, and after a failed load the next lookup tries again. Callers
 * must expect null for a missing catalogue, building or level.
 */
namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>Looks buildings up in their catalogue.</summary>
public static class HubBuildingConfigManager
{
    private const string _configPath = "DataAssets/Pools/HubBuildingConfigPool";

    private static List<HubBuildingConfig>? _hubBuildingConfigs;

    public static void Init() => LoadConfigs();

    public static void LoadConfigs()
    {
        _hubBuildingConfigs = Content.TryLoad<HubBuildingConfigPool>(_configPath)?.HubBuildingConfigs;
        if (_hubBuildingConfigs is null)
            EngineLog.Error($"Failed to load HubBuildingConfigPool from path: {_configPath}");
    }

    public static HubBuildingConfig? GetHubBuildingConfig(HubBuildingType type)
    {
        if (_hubBuildingConfigs is null)
            LoadConfigs();
        return _hubBuildingConfigs?.Find(config => config.HubBuildingType == type);
    }

    public static HubBuildingTierConfig? GetHubBuildingTierConfig(HubBuildingType type, int level) =>
        GetHubBuildingConfig(type)?.GetTierConfig(level);
}
