namespace Velmora.Core.Weapons;

/// <summary>Lobs an explosive at the spot where the target stands.</summary>
public sealed class ThrowableWeapon : Weapon
{
    /// <summary>The template of what is thrown.</summary>
    [Authored, Required] private ThrowableProjectile _throwableProjectile = null!;

    protected override void Attack()
    {
        base.Attack();
        Throw();
    }

    private void Throw()
    {
        var projectile = Scene.Instantiate(_throwableProjectile, Position);
        PlaySound(WeaponSFXType.ThrowSound);
        var damage = GetDamage(out var isCritical);
        projectile.Init(this, AttackTarget.Position2D, damage, Vampirism, isCritical);
        IsAttacking = false;
    }
}
