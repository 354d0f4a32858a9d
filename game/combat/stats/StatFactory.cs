namespace Velmora.Core.Stats;

/// <summary>Looks stat kinds up for display, and draws the ones that may be offered as bonuses.</summary>
public static class StatFactory
{
    private const string MasterPoolPath = "DataAssets/Pools/MasterStatPool";
    private const string DefaultPoolPath = "DataAssets/Pools/DefaultStatPool";
    private const string DebugPoolPath = "DataAssets/Pools/DebugStatPool";

    private static (StatPool Master, StatPool Offered)? _pools;

    private static (StatPool Master, StatPool Offered) Pools => _pools ??= LoadPools();

    public static StatConfig? GetStatConfig(StatType type) => Pools.Master.Get(type);

    public static StatConfig GetRandomStatConfig() => Pools.Offered.GetRandomStat();

    /// <summary>Draws different stats; fewer than asked for when the pool has no more.</summary>
    public static List<StatConfig> GetRandomStatConfigs(int count)
    {
        var available = Math.Min(count, Pools.Offered.GetAllStats().Distinct().Count());
        return [.. Enumerable.InfiniteSequence(0, 1).Select(_ => GetRandomStatConfig()).Distinct().Take(available)];
    }

    public static List<StatConfig> GetAllStatsConfigs() => Pools.Master.GetAllStats();

    private static (StatPool, StatPool) LoadPools()
    {
        var isDebug = DebugSettingsManager.GetBool(DebugSettingType.StatPoolIsDebug);
        var offered = Content.Load<StatPool>(isDebug ? DebugPoolPath : DefaultPoolPath);
        EngineLog.Warning($"[StatFactory] Loaded Item Pool. Item Count: {offered.Stats.Count}");
        return (Content.Load<StatPool>(MasterPoolPath), offered);
    }
}
