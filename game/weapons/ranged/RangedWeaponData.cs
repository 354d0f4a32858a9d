namespace Velmora.Core.Weapons;

/// <summary>A firearm as an item of a run. Its configuration must be a <see cref="RangedWeaponConfig"/>.</summary>
public sealed class RangedWeaponData(WeaponConfig config, ItemRarity rarity) : WeaponData(config, rarity)
{
    private readonly RangedWeaponConfig _firearm = (RangedWeaponConfig)config;

    public ShootingType ShootingType => _firearm.ShootingType;

    public SpreadingType SpreadingType => _firearm.SpreadingType;

    public VFXType ShottingVFX => _firearm.ShottingVFX;

    public ProjectileType ProjectileType => _firearm.ShootingProjectileType;
}
