/*
 * Looks up hazard configurations by type for HazardFactory, which also searches the list directly
 * when it needs an entry with a prefab.
 */
namespace Velmora.Core.Gameplay.Hazard;

/// <summary>Every kind of hazard.</summary>
public sealed class HazardConfigPool : Asset
{
    [Authored] public List<HazardConfig> HazardConfigs = [];

    public List<HazardConfig> GetPoolItems() => HazardConfigs;

    public HazardConfig? GetHazardConfig(HazardType type) => HazardConfigs.FindOrReport(
        config => config.Type == type, $"[HazardConfigPool] HazardConfig with Type: {type} could not be found in the pool");
}
