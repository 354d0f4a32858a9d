namespace Velmora.Core.Weapons;

/// <summary>Strikes by swinging along a path that is stretched to reach the target. It hurts only during the swing.</summary>
public sealed class MeleeWeapon : Weapon
{
    /// <summary>The follower on the same object, unless another is named.</summary>
    [Authored] private WeaponPathFollower _pathFollower = null!;

    /// <summary>How far the path reaches as it is authored, in hundredths of a world unit.</summary>
    [Authored] private float _attackRangeDefaultScale = 250f;

    /// <summary>Divided by the path's authored reach, this is the speed of the swing in world units per second.</summary>
    [Authored] private float _swingSpeed = 15f;

    /// <summary>World units per second below which no swing falls.</summary>
    [Authored] private float _minimalSwingSpeed = 10f;

    /// <summary>The collider of the hitbox.</summary>
    [Authored, Required] private Collider _weaponCollider = null!;

    /// <summary>A trail that plays during the swing.</summary>
    [Authored] private ParticleEmitter? _weaponParticleSystem;

    /// <summary>The fatal hits that a hitbox has counted for this weapon.</summary>
    public int KillCounter { get; set; }

    protected override void OnCreated()
    {
        _pathFollower ??= Require<WeaponPathFollower>();
        _pathFollower.OnWeaponMove += OnWeaponMove;
        _weaponCollider.Enabled = false;
    }

    protected override void RotateWeapon()
    {
        if (!IsAttacking)
            base.RotateWeapon();
    }

    protected override void Attack()
    {
        base.Attack();
        var authoredReach = _attackRangeDefaultScale / 100f;
        _pathFollower.SetPathSize(DistanceToTarget / authoredReach);
        PlaySound(WeaponSFXType.MeleeAttack);
        _pathFollower.Swing(MathF.Max(_swingSpeed / authoredReach, _minimalSwingSpeed));
    }

    private void OnWeaponMove(bool isMoving)
    {
        IsAttacking = isMoving;
        if (_weaponCollider.Enabled == isMoving)
            return;

        _weaponCollider.Enabled = isMoving;
        if (isMoving)
            _weaponParticleSystem?.Play();
        else
            _weaponParticleSystem?.Stop();
    }
}
