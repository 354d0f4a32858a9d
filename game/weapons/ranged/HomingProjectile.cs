namespace Velmora.Core.Weapons;

/// <summary>A boss's missile. It steers after the player ever more weakly, and in the end veers away.</summary>
public sealed class HomingProjectile : LaunchedDamageSource
{
    /// <summary>Degrees per second that the turn rate loses each second.</summary>
    private const float TurnRateDecay = 50f;

    /// <summary>World units per second.</summary>
    [Authored] private float _speed = 6f;

    /// <summary>Authored off: it is switched on at the launch.</summary>
    [Authored, Required] private Collider _collider = null!;

    /// <summary>Degrees per second that it turns, at first, when the player is straight to its side.</summary>
    [Authored] private float _rotateSpeed = 200f;

    private bool _shouldFollowTarget;
    private bool _fliesStraight;
    private Body? _rb;
    private SceneObject? _target;

    /// <summary>Degrees about each axis, for a launcher that carries the missile before it is fired.</summary>
    [Authored] public Vector3 RotationOffset { get; private set; }

    public void Init(int damage, int vampirism, bool isCritical)
    {
        Load(damage, vampirism, isCritical);
        _target = EntitiesController.Player.Owner;
        _rb = Require<Body>();
        _collider.Enabled = true;
        Run(Expire());
    }

    public void SetShouldFollowState(bool shouldFollow) => _shouldFollowTarget = shouldFollow;

    public override void OnDamageDealt(Entity damageReceivingEntity)
    {
        StopAllRoutines();
        Owner.Destroy();
    }

    protected override void OnFixedStep()
    {
        if (!_shouldFollowTarget || _rb is null || _target is null)
            return;

        var heading = Owner.Right;
        var offCourse = (Owner.Position2D - _target.Position2D).Normalized().Cross(heading);
        _fliesStraight |= offCourse == 0f;
        _rb.AngularVelocity = _fliesStraight ? 0f : offCourse * _rotateSpeed;
        _rb.Velocity = heading * _speed;
        _rotateSpeed -= TurnRateDecay * Clock.Delta;
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(WeaponGlobalConst.WEAPON_PROJECTILE_LIFETIME);
        Owner.Destroy();
    }
}
