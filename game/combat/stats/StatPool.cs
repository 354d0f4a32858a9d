/*
 * Backs StatFactory, which loads one pool for lookups by type and another for random draws.
 */
namespace Velmora.Core.Stats;

/// <summary>An ordered catalogue of stat kinds.</summary>
public sealed class StatPool : Asset
{
    [Authored] public List<StatConfig> Stats = [];

    public StatConfig? Get(StatType type) =>
        Stats.FindOrReport(stat => stat.Type == type, $"[StatPool] Couldn't find stat {type} in the pool");

    public StatConfig GetRandomStat() => Dice.Pick(Stats);

    /// <summary>
    /// Hands out the pool's own list, so a caller that edits it edits the pool.
    /// </summary>
    public List<StatConfig> GetAllStats() => Stats;
}
