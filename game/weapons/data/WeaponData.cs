namespace Velmora.Core.Weapons;

/// <summary>A weapon as an item of a run, with the stats of its rarity.</summary>
public class WeaponData : ItemData
{
    public WeaponData(WeaponConfig config, ItemRarity rarity) : base(config)
    {
        Config = config;
        Rarity = rarity;
        Stats = config.GetWeaponStats(rarity);
    }

    public WeaponConfig Config { get; }

    /// <summary>
    /// Every weapon made from this item goes by it, so a shot or a mine launched before the slots were rebuilt still tells whose it is.
    /// </summary>
    public string InstanceID { get; } = Dice.NewGuid().ToString();

    public Dictionary<WeaponStatType, WeaponStat> Stats { get; private set; }

    public List<WeaponStatScaling> Scalings => Config.GetWeaponStatScalings();

    public EffectConfig? EffectConfig => Config.EffectConfig;

    public override ItemType ItemType => ItemType.Weapon;

    /// <summary>Builds a new stat table. A live weapon keeps the old one until it is created again.</summary>
    public override void UpgradeRarity(ItemRarity target)
    {
        base.UpgradeRarity(target);
        Stats = Config.GetWeaponStats(target);
    }
}
