namespace Velmora.Core.Gameplay.Accessories;

/// <summary>Gives the player a secondary weapon while it is held.</summary>
public sealed class TrapAccessoryData(WeaponAccessoryConfig config) : UtilityAccessoryData(config)
{
    private Weapon? _createdWeapon;

    public WeaponConfig Config { get; } = config.WeaponConfig;
    public override AccessoryType AccessoryType => AccessoryType.Weapon;

    public override void OnAccessoryAdded(AccessoryProcessor processor) =>
        _createdWeapon = processor.Player.WeaponProcessor.AddSecondaryWeapon(WeaponFactory.CreateData(Config, Rarity));

    public override void OnAccessoryRemoved(AccessoryProcessor processor)
    {
        if (_createdWeapon is null)
            return;

        // Other accessories may have come and gone, so the weapon's place is asked for now.
        var weapons = processor.Player.WeaponProcessor;
        weapons.RemoveSecondaryWeapon(weapons.GetWeaponIndex(_createdWeapon));
        _createdWeapon = null;
    }
}
