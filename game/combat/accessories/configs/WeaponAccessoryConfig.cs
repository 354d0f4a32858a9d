namespace Velmora.Core.Gameplay.Accessories;

/// <summary>An accessory that gives the player a weapon beyond the six slots.</summary>
public sealed class WeaponAccessoryConfig : UtilityAccessoryConfig
{
    [Authored, Required] private WeaponConfig _weaponConfig = null!;

    public override AccessoryType AccessoryType => AccessoryType.Weapon;
    public WeaponConfig WeaponConfig => _weaponConfig;

    public override string GetStatText(ItemRarity rarity) => _weaponConfig.GetStatText(rarity);
}
