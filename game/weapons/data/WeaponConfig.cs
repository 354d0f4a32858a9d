namespace Velmora.Core.Weapons;

/// <summary>The authored definition of a weapon: its numbers, how they grow with rarity, and its templates and sounds.</summary>
public class WeaponConfig : ItemConfig
{
    [Authored] private int _damage;

    /// <summary>Percent points added to the player's bonus for a critical hit.</summary>
    [Authored] private int _critmultiple;

    /// <summary>Percent points added to the player's chance of a critical hit.</summary>
    [Authored] private int _critChance;

    /// <summary>Milliseconds between attacks.</summary>
    [Authored] private float _attackInterval;

    /// <summary>Hundredths of a world unit.</summary>
    [Authored] private int _attackRange;

    /// <summary>The strength with which a hit pushes its victim back.</summary>
    [Authored] private float _knockback;

    /// <summary>Percent points added to the player's chance of life steal.</summary>
    [Authored] private int _vampirism;

    /// <summary>The template for any rarity that has none of its own.</summary>
    [Authored, Required] private Weapon _prefab = null!;

    [Authored] private List<WeaponRarityPrefab> _prafabList = [];

    /// <summary>The status effect that hits apply.</summary>
    [Authored] private EffectConfig? _effectConfig;

    [Authored] private List<WeaponRarityScaling> _scalings = [];
    [Authored] private List<WeaponStatScaling> _statScalings = [];
    [Authored] private List<SFXReference<WeaponSFXType>> _weaponSFX = [];

    /// <summary>The one rarity at which the shop draws this weapon.</summary>
    [Authored] private ItemRarity _minRarity;

    public override ItemType ItemType => ItemType.Weapon;

    public virtual WeaponType WeaponType => WeaponType.Default;

    public ItemRarity MinRarity => _minRarity;

    public Weapon Prefab => _prefab;

    public EffectConfig? EffectConfig => _effectConfig;

    public static string GetRarityColor(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Default => "white",
        ItemRarity.Uncommon => "green",
        ItemRarity.Rare => "blue",
        ItemRarity.Epic => "purple",
        ItemRarity.Legendary => "yellow",
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "Only a real rarity has a colour."),
    };

    public virtual List<SFXReference<WeaponSFXType>> GetClips() => _weaponSFX;

    public List<WeaponStatScaling> GetWeaponStatScalings() => _statScalings;

    /// <summary>A new stat table at the lowest rarity.</summary>
    public virtual Dictionary<WeaponStatType, WeaponStat> GetConfigWeaponStats() => With(
        [],
        new(WeaponStatType.Damage, _damage),
        new(WeaponStatType.CriticalMultiplier, _critmultiple),
        new(WeaponStatType.CriticalChance, _critChance),
        new(WeaponStatType.AttackInterval, _attackInterval),
        new(WeaponStatType.AttackRange, _attackRange),
        new(WeaponStatType.Knockback, _knockback),
        new(WeaponStatType.Vampirism, _vampirism));

    /// <summary>A new stat table at a rarity.</summary>
    public Dictionary<WeaponStatType, WeaponStat> GetWeaponStats(ItemRarity rarity) => ApplyRarityScaling(GetConfigWeaponStats(), rarity);

    public Dictionary<WeaponStatType, WeaponStat> ApplyRarityScaling(Dictionary<WeaponStatType, WeaponStat> stats, ItemRarity rarity)
    {
        foreach (var scaling in _scalings)
            stats.GetValueOrDefault(scaling.StatType)?.ModifyValue(scaling.ValuePerTier * Math.Abs((int)rarity));

        return stats;
    }

    public Weapon GetWeaponPrefab(ItemRarity rarity)
    {
        if (_prafabList.Find(entry => entry.Rarity == rarity) is { } match)
            return match.Prefab;

        EngineLog.Warning($"Weapon prefab with rarity {rarity} not found. Returning default prefab.");
        return _prefab;
    }

    public override string GetStatText(ItemRarity rarity) => WeaponStatText.Describe(this, rarity);

    /// <summary>A damage in green when it is above the base damage and in red when below.</summary>
    public string GetColoredDamageText(int damage) =>
        $"<color={(damage > _damage ? "green" : damage < _damage ? "red" : "white")}>{damage}</color>";

    protected static Dictionary<WeaponStatType, WeaponStat> With(
        Dictionary<WeaponStatType, WeaponStat> table, params ReadOnlySpan<WeaponStat> stats)
    {
        foreach (var stat in stats)
            table.Add(stat.Type, stat);

        return table;
    }
}
