/*
 * Looks accessories up by ID in the master pool, draws random ones from the current pool, and
 * wraps configs in the data classes that act on the player. The current pool is static state built
 * on first use, from the debug asset or from the save's unlocked IDs. Unlike a plain lazy value it
 * can be replaced later, when the debug setting's subscription fires.
 */
namespace Velmora.Core.Gameplay.Accessories;

/// <summary>Knows every accessory and which of them are unlocked, and draws them for the shop.</summary>
public static class AccessoryFactory
{
    private const string MasterPoolPath = "DataAssets/Pools/Accessories/MasterAccessoryPool";
    private const string DebugPoolPath = "DataAssets/Pools/Accessories/DebugAccessoryPool";
    private const string DefaultUnlockPoolPath = "DataAssets/Pools/Accessories/DefaultUnlockedAccessoriesPool";

    /// <summary>
    /// An explicit field, because the callback registered in Initialize has to assign it again.
    /// </summary>
    private static AccessoryPool? _currentPool;

    private static AccessoryPool MasterPool => field ??= Content.Load<AccessoryPool>(MasterPoolPath);

    /// <summary>Built on first use, when the save is loaded.</summary>
    private static AccessoryPool CurrentPool => _currentPool ??= Initialize();

    public static AccessoryConfig? GetAccessoryConfig(string id) => MasterPool.GetAccessory(id);

    public static List<AccessoryConfig> GetAllAccessoryConfigs() => MasterPool.Accessories;

    public static AccessoryConfig? GetRandomAccessoryConfig(ItemRarity rarity) => CurrentPool.GetRandomAccessory(rarity);

    public static AccessoryConfig? GetRandomItemConfig() => CurrentPool.GetRandomAccessory();

    /// <summary>Independent draws, so one accessory may come twice.</summary>
    public static List<AccessoryConfig> GetRandomItemsConfigs(int amount) =>
        [.. Enumerable.Range(0, amount).Select(_ => GetRandomItemConfig()).OfType<AccessoryConfig>()];

    /// <summary>
    /// Asks Content for the pool on each call and keeps no reference here.
    /// </summary>
    public static List<AccessoryConfig> GetDefaultUnlockedAccessories() => Content.Load<AccessoryPool>(DefaultUnlockPoolPath).Accessories;

    public static bool IsAccessoryInCurrentPool(string id) =>
        CurrentPool.Accessories.ContainsOrWarn(id, $"[AccessoryFactory] AccessoryConfig with ID: {id} is not present in the current pool");

    public static void AddAccessoryToCurrentPool(string id)
    {
        if (GetAccessoryConfig(id) is { } config)
            CurrentPool.AddPoolItem(config);
    }

    /// <summary>
    /// The weapon arm must stand before the utility arm, because a weapon config is also a utility
    /// config and would match there. A config of none of the three kinds gives null.
    /// </summary>
    public static AccessoryData? GetAccessoryData(AccessoryConfig config) => config switch
    {
        StatAccessoryConfig stat => new StatAccessoryData(stat),
        WeaponAccessoryConfig weapon => new TrapAccessoryData(weapon),
        UtilityAccessoryConfig utility => new UtilityAccessoryData(utility),
        _ => null,
    };

    /// <summary>
    /// Makes the plain base data, whose add and remove hooks do nothing; GetAccessoryData is the
    /// one that picks a working subclass.
    /// </summary>
    public static AccessoryData CreateItem(AccessoryConfig config) => new(config);

    private static AccessoryPool Initialize()
    {
        var pool = BuildCurrentPool();
        // Registered once, as Initialize runs only while the field is null. A rebuild starts from
        // the asset or the save again, so entries added to the replaced pool are not carried over.
        DebugSettingsManager.Subscribe(DebugSettingType.AccessoryPoolIsDebug, () => _currentPool = BuildCurrentPool());
        EngineLog.Warning($"[AccessoryFactory] Loaded Accessory Pool. Item Count: {pool.Accessories.Count}");
        return pool;
    }

    private static AccessoryPool BuildCurrentPool() => DebugSettingsManager.GetBool(DebugSettingType.AccessoryPoolIsDebug)
        ? Content.Load<AccessoryPool>(DebugPoolPath)
        : new AccessoryPool { Accessories = Catalogue.Resolve(SaveDataController.Data.UnlockedAccessories, GetAccessoryConfig) };
}
