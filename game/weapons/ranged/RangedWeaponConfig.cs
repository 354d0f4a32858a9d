namespace Velmora.Core.Weapons;

/// <summary>The authored definition of a firearm.</summary>
public sealed class RangedWeaponConfig : WeaponConfig
{
    [Authored] private ShootingType _shootType;
    [Authored] private SpreadingType _spreadType;

    /// <summary>Shots in a burst.</summary>
    [Authored] private int _burstProjectileAmount = 1;

    /// <summary>Seconds between the shots of a burst.</summary>
    [Authored] private float _burstInteral = 0.05f;

    /// <summary>Projectiles in a shotgun's fan.</summary>
    [Authored] private int _projectileAmount = 1;

    /// <summary>Degrees from one edge of a shotgun's fan to the other.</summary>
    [Authored] private float _coneAngle = 90f;

    /// <summary>Degrees within which a single shot strays, both sides together.</summary>
    [Authored] private float _spreadAngle;

    /// <summary>Enemies that a projectile passes through.</summary>
    [Authored] private int _projectileHits;

    /// <summary>Percent of its damage that a projectile loses with each enemy it passes.</summary>
    [Authored] private int _projectileDamageReduction;

    /// <summary>The muzzle flash.</summary>
    [Authored] private VFXType _shottingVFX;

    [Authored] private ProjectileType _shootingProjectileType;

    /// <summary>The force with which each shot shakes the camera.</summary>
    [Authored] private float _screenShake;

    public override WeaponType WeaponType => WeaponType.Ranged;

    public ShootingType ShootingType => _shootType;

    public SpreadingType SpreadingType => _spreadType;

    public VFXType ShottingVFX => _shottingVFX;

    public ProjectileType ShootingProjectileType => _shootingProjectileType;

    public override Dictionary<WeaponStatType, WeaponStat> GetConfigWeaponStats() => With(
        base.GetConfigWeaponStats(),
        new(WeaponStatType.ProjectileAmount, _projectileAmount),
        new(WeaponStatType.ProjectileHits, _projectileHits),
        new(WeaponStatType.ProjectileDamageReduction, _projectileDamageReduction),
        new(WeaponStatType.ConeAngle, _coneAngle),
        new(WeaponStatType.SpreadAngle, _spreadAngle),
        new(WeaponStatType.BurstProjectileAmount, _burstProjectileAmount),
        new(WeaponStatType.BurstInterval, _burstInteral),
        new(WeaponStatType.ScreenShake, _screenShake));
}
