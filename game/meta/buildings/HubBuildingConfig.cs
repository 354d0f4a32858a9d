/*
 * Holds a building's tiers and checks that they are complete, so that each level from 0 to MaxLvl
 * finds exactly one tier.
 */
namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>One building with all its levels, from the ruin at 0 up.</summary>
[Authored]
public sealed class HubBuildingConfig : Asset, IValidated
{
    [Required] public HubBuildingType HubBuildingType { get; private set; }
    public string Name { get; private set; } = "";
    [Required] public int MaxLvl { get; private set; }
    public List<HubBuildingTierConfig> HubTierUpgradeConfigs { get; private set; } = [];

    public HubBuildingTierConfig? GetTierConfig(int level)
    {
        var tier = HubTierUpgradeConfigs.Find(candidate => candidate.Lvl == level);
        if (tier is null)
            EngineLog.Warning($"No config found for level {level} in building {Name}. Returning null.");
        return tier;
    }

    /// <summary>
    /// A level above MaxLvl also counts as reached.
    /// </summary>
    public bool IsMaxLevelReached(int level) => level >= MaxLvl;

    public void Validate(ContentNode source)
    {
        // Sorted first, so the authored order is free. With MaxLvl 2 the levels must be 0, 1, 2; a
        // gap, a repeat or an extra level fails.
        if (!HubTierUpgradeConfigs.Select(tier => tier.Lvl).Order().SequenceEqual(Enumerable.Range(0, MaxLvl + 1)))
            throw source.Error($"there must be exactly one tier for each level from 0 to {MaxLvl}");
        // Equal means same kind and same amount: Soft 100 twice is refused, Soft 100 beside Soft
        // 200 passes.
        if (HubTierUpgradeConfigs.Exists(tier => tier.UpgradeRequirements.Distinct().Count() < tier.UpgradeRequirements.Count))
            throw source.Error("a tier has two equal requirements, and one payment would settle both");
    }
}
