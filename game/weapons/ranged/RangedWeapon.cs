/*
 * Turns each attack into pooled projectiles and the effects around them. Attack calls Shoot, which
 * fires at once or runs Burst over several frames; both go through FireOnce, which picks a single
 * shot or a fan. Launch then sets off each projectile, and FinishShot plays the effects once per
 * shot, however many projectiles left, and clears IsAttacking. Stats are read as each shot is
 * fired, while Init supplies the modes, the projectile type and the recoil.
 */
namespace Velmora.Core.Weapons;

/// <summary>A firearm: it fires pooled projectiles from its tip, one at a time or in a fan, once or in a burst.</summary>
public class RangedWeapon : Weapon
{
    /// <summary>Where projectiles leave, along its x axis.</summary>
    [Authored, Required] public SceneObject GunTip = null!;

    /// <summary>World units that a shot kicks the weapon back.</summary>
    [Authored] private float _recoilDistance = 0.2f;

    /// <summary>Seconds of the kick, there and back.</summary>
    [Authored] private float _recoilDuration = 0.1f;

    [Authored] private ShotLook? _look;

    // The item's data replaces these four.
    [Authored] private ShootingType _shootingType;
    [Authored] private SpreadingType _spreadingType;
    [Authored] private VFXType _shottingVFX;
    [Authored] private ProjectileType _projectileType;

    private string _shooterId = "";
    /// <summary>
    /// Null until Init has received firearm data; without it the weapon fires but does not kick.
    /// </summary>
    private Recoil? _recoil;

    public override void Init(WeaponData data)
    {
        base.Init(data);
        // A new id on each Init tells apart two weapons that share a configuration.
        _shooterId = Dice.NewGuid().ToString();
        if (data is not RangedWeaponData firearm)
        {
            EngineLog.Warning("Attempt to init weapon with null WeaponData");
            return;
        }

        _shootingType = firearm.ShootingType;
        _spreadingType = firearm.SpreadingType;
        _shottingVFX = firearm.ShottingVFX;
        _projectileType = firearm.ProjectileType;
        // Recoil takes the weapon's current local position as its rest, so the weapon must be in
        // place by now.
        _recoil = new Recoil(Owner, _recoilDistance, _recoilDuration);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _recoil?.Advance(Clock.Delta);
    }

    protected override void Attack()
    {
        base.Attack();
        Shoot();
    }

    protected virtual void Shoot()
    {
        // Only Burst is singled out, so Splash fires once, just as Single does.
        if (_shootingType == ShootingType.Burst)
            Run(Burst());
        else
            FireOnce();
    }

    protected virtual void SingleShot()
    {
        // Half to each side: a spread of 10 degrees gives a stray between -5 and 5.
        var stray = GetStat(WeaponStatType.SpreadAngle) / 2f;
        Launch(Dice.Range(-stray, stray));
        FinishShot();
    }

    protected virtual void MultipleShot(int projectileAmount)
    {
        var cone = GetStat(WeaponStatType.ConeAngle);
        // Both edges of the cone get a projectile: 4 across 90 degrees leave at -45, -15, 15 and
        // 45. A lone one goes straight, which also avoids dividing by zero.
        for (var i = 0; i < projectileAmount; i++)
            Launch(projectileAmount == 1 ? 0f : cone * i / (projectileAmount - 1) - cone / 2f);

        FinishShot();
    }

    private IEnumerator<Wait> Burst()
    {
        for (var shot = 0; shot < (int)GetStat(WeaponStatType.BurstProjectileAmount); shot++)
        {
            FireOnce();
            yield return Wait.Seconds(GetStat(WeaponStatType.BurstInterval));
        }

        // With a burst amount of zero no shot is finished, so the flag has to be cleared here.
        IsAttacking = false;
    }

    private void FireOnce()
    {
        if (_spreadingType == SpreadingType.Shotgun)
            MultipleShot((int)GetStat(WeaponStatType.ProjectileAmount));
        else
            SingleShot();
    }

    private void Launch(float degreesOffBarrel)
    {
        // Without a projectile from the factory this one is skipped, yet FinishShot still runs.
        if (ProjectileFactory.Instance.GetProjectile(_projectileType) is not { } projectile)
            return;

        projectile.Position = GunTip.Position;
        // The rotation must be set before Init, which takes the velocity from the projectile's x
        // axis.
        projectile.Owner.Rotation = GunTip.Rotation + degreesOffBarrel;
        var damage = GetDamage(out var isCritical);
        projectile.Init(
            _shooterId,
            ConfigID,
            damage,
            (int)GetStat(WeaponStatType.Knockback),
            Vampirism,
            (int)GetStat(WeaponStatType.ProjectileHits),
            (int)GetStat(WeaponStatType.ProjectileDamageReduction),
            isCritical);
        projectile.SetDamageMeterDataProvider(this);
        projectile.SetEffect(EffectConfig);
        projectile.SetLook(_look);
    }

    private void FinishShot()
    {
        if (_shottingVFX == VFXType.None)
            EngineLog.Warning("Attempt to shoot with null shottingVFX");
        else
            VfxController.Instance.CreateEffect(_shottingVFX, GunTip.Position2D, GunTip.Right);

        _look?.ShowFlash();
        PlaySound(WeaponSFXType.Shoot);
        CameraShakeManager.CameraShake(GetStat(WeaponStatType.ScreenShake));
        _recoil?.Kick();
        IsAttacking = false;
    }
}
