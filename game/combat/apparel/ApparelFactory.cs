namespace Velmora.Core.Gameplay.Apparel;

/// <summary>Looks apparel up. All of it counts as unlocked.</summary>
public static class ApparelFactory
{
    private const string DefaultPoolPath = "DataAssets/Pools/DefaultApparelPool";
    private const string DebugPoolPath = "DataAssets/Pools/DebugApparelPool";
    private const string StartPoolPath = "DataAssets/Pools/StartApparelPool";

    private static ApparelPool Pool => field ??= LoadPool();

    public static ApparelItemConfig? GetApparelConfig(string id) => Pool.GetApparel(id);

    public static ApparelItemConfig? GetApparelConfig(ApparelSetName set, ApparelSlotType slot) => Pool.GetApparel(set, slot);

    /// <summary>One entry for each slot from head to legs; empty where the set has no piece.</summary>
    public static List<ApparelItemConfig?> GetApparelSet(ApparelSetName set) =>
        ApparelSkeletonUtility.GetDefaultSlots().ConvertAll(slot => Pool.GetApparel(set, slot));

    /// <summary>Any piece: apparel comes in every rarity.</summary>
    public static ApparelItemConfig GetRandomApparelConfig(ItemRarity rarity = ItemRarity.Default) => Pool.GetRandomApparel();

    public static List<ItemConfig> GetUnlockedApparel() => [.. Pool.Apparel];

    public static List<ApparelItemConfig> GetDefaultApparelConfigs() => Content.Load<ApparelPool>(StartPoolPath).Apparel;

    private static ApparelPool LoadPool()
    {
        var isDebug = DebugSettingsManager.GetBool(DebugSettingType.ApparelPoolIsDebug);
        var pool = Content.Load<ApparelPool>(isDebug ? DebugPoolPath : DefaultPoolPath);
        EngineLog.Warning($"[ApparelFactory] Loaded Apparel Pool. Item Count: {pool.Apparel.Count}");
        return pool;
    }
}
