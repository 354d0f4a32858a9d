namespace Velmora.Core.Weapons;

/// <summary>
/// The catalogue of weapons: all that exist, those unlocked, and the starting ones. It also makes their data and objects.
/// </summary>
public static class WeaponFactory
{
    private const string DebugPoolPath = "DataAssets/Pools/Weapons/DebugWeaponPool";
    private const string MasterPoolPath = "DataAssets/Pools/Weapons/MasterWeaponPool";
    private const string DefaultMetaPoolPath = "DataAssets/Pools/Weapons/DefaultMetaWeaponPool";

    private static WeaponPool MasterPool => field ??= Content.Load<WeaponPool>(MasterPoolPath);

    // Built on first use, because it needs the save.
    private static UnlockedWeapons Unlocked => field ??= LoadUnlocked();

    public static WeaponData CreateData(WeaponConfig config, ItemRarity rarity) =>
        config.WeaponType == WeaponType.Ranged ? new RangedWeaponData(config, rarity) : new WeaponData(config, rarity);

    /// <summary>A live weapon without a parent, ready to attack.</summary>
    public static Weapon CreateWeapon(WeaponData data)
    {
        var weapon = Scene.Instantiate(data.Config.GetWeaponPrefab(data.Rarity));
        weapon.Init(data);
        return weapon;
    }

    /// <summary>A weapon for show: it is not initialised and never attacks.</summary>
    public static Weapon CreateWeapon(WeaponConfig config, SceneObject parent) =>
        Scene.Instantiate(config.Prefab, parent.Position, 0f, parent);

    public static WeaponConfig? GetWeaponConfig(string id) => MasterPool.GetWeaponConfig(id);

    public static List<WeaponConfig> GetAllWeaponConfigs() => MasterPool.Weapons;

    public static List<ItemConfig> GetUnlockedWeapons() => [.. Unlocked.Pool.Weapons];

    public static bool IsWeaponInCurrentPool(string id) =>
        Unlocked.Pool.Weapons.ContainsOrWarn(id, $"[WeaponFactory] WeaponConfig with ID: {id} is not present in the current pool");

    public static void AddWeaponToCurrentPool(string id)
    {
        if (GetWeaponConfig(id) is { } config)
            Unlocked.Add(config);
    }

    /// <summary>An unlocked weapon that is offered at this rarity, or failing that one of a random other rarity.</summary>
    public static WeaponConfig? GetRandomWeaponConfig(ItemRarity rarity)
    {
        var buckets = Unlocked.ByRarity;
        if (buckets.TryGetValue(rarity, out var bucket))
            return Dice.Pick(bucket);

        EngineLog.Warning($"No weapons with rarity {rarity} found in pool");
        return buckets.Count > 0 ? Dice.Pick(Dice.Pick(buckets.Values.ToList())) : null;
    }

    /// <summary>The starting weapons, in the order melee, ranged, special.</summary>
    public static List<WeaponConfig> GetDefaultMetaWeapons() => Content.Load<WeaponPool>(DefaultMetaPoolPath).Weapons;

    public static WeaponConfig GetDefaultWeapon(WeaponType type) => GetDefaultMetaWeapons()[(int)type - 1];

    private static UnlockedWeapons LoadUnlocked()
    {
        var pool = DebugSettingsManager.GetBool(DebugSettingType.WeaponPoolIsDebug)
            ? Content.Load<WeaponPool>(DebugPoolPath)
            : new WeaponPool { Weapons = Catalogue.Resolve(SaveDataController.Data.UnlockedWeapons, GetWeaponConfig) };
        var unlocked = new UnlockedWeapons(pool);
        EngineLog.Info($"[WeaponFactory] Loaded Weapon Pool. Weapon Count: {pool.Weapons.Count}");
        return unlocked;
    }

    /// <summary>The weapons that runs may offer, also grouped by the rarity at which they are offered.</summary>
    private sealed class UnlockedWeapons
    {
        public UnlockedWeapons(WeaponPool pool)
        {
            Pool = pool;
            Regroup();
        }

        public WeaponPool Pool { get; }

        public Dictionary<ItemRarity, List<WeaponConfig>> ByRarity { get; } = [];

        public void Add(WeaponConfig config)
        {
            Pool.AddPoolItem(config);
            Regroup();
        }

        private void Regroup()
        {
            EngineLog.Info($"[WeaponFactory] Updating Rarity Dictionary. Weapons Count: {Pool.Weapons.Count}");
            ByRarity.Clear();
            foreach (var config in Pool.Weapons)
                AddToBucket(config);
        }

        private void AddToBucket(WeaponConfig config)
        {
            EngineLog.Info("[WeaponFactory] Checking min rarity for " + config.Name);
            var isNew = ByRarity.TryAdd(config.MinRarity, []);
            EngineLog.Info(isNew
                ? $"[WeaponFactory] Creating new list for rarity {config.MinRarity} and adding {config.Name}"
                : $"[WeaponFactory] Adding {config.Name} to existing rarity list ({config.MinRarity})");
            ByRarity[config.MinRarity].Add(config);
        }
    }
}
