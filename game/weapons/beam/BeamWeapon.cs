namespace Velmora.Core.Weapons;

/// <summary>Fires a short-lived beam between two points of its template, whatever its range.</summary>
public class BeamWeapon : Weapon
{
    /// <summary>Where the beam starts.</summary>
    [Authored, Required] public SceneObject GunTip = null!;

    /// <summary>Where the beam ends.</summary>
    [Authored, Required] public SceneObject EndoffBeam = null!;

    [Authored, Required] private BeamProjectile _beamPrefab = null!;

    protected override void Attack()
    {
        base.Attack();
        Shoot();
    }

    protected virtual void Shoot()
    {
        var beam = Scene.Instantiate(_beamPrefab, GunTip.Position, GunTip.Rotation);
        var damage = GetDamage(out var isCritical);
        beam.Init(damage, Vampirism, isCritical);
        beam.SetDamageMeterDataProvider(this);
        beam.SetPositions(GunTip.Position2D, EndoffBeam.Position2D);

        IsAttacking = false;
        PlaySound(WeaponSFXType.Shoot);
        VfxController.Instance.CreateEffect(VFXType.LaserShooting, GunTip.Position2D, GunTip.Right);
    }
}
