namespace Velmora.Core.Weapons;

/// <summary>A pooled bullet that flies straight, for the player and for enemies alike. Its layer decides whom it hits.</summary>
public sealed class Projectile : LaunchedDamageSource
{
    private const int NotInFlight = -1;

    // One list and one set of subscriptions for all: a subscription for each bullet would copy five delegate lists per shot.
    private static readonly List<Projectile> InFlight = [];

    /// <summary>World units per second.</summary>
    [Authored] private float _speed = 20f;

    /// <summary>The body on the same object, unless another is named.</summary>
    [Authored] private Body? _rigidbody;

    /// <summary>The effect shown where it hits.</summary>
    [Authored] private VFXType _vFXType;

    /// <summary>The pool that it belongs to.</summary>
    [Authored] private ProjectileType _projectileType;

    /// <summary>Shows the picture of the firearm that fires it.</summary>
    [Authored] private WorldSprite? _picture;

    private ShotLook? _look;
    private int _flightIndex = NotInFlight;
    private float _lifeLeft;
    private float _knockback;
    private int _projectileHits;
    private int _currentprojectileHits;
    private int _damageReduction;

    static Projectile()
    {
        WaveController.OnWaveEnd += RecallAll;
        LevelController.OnLevelQuit += RecallAll;
        PlayerEntity.OnPlayerKnocked += RecallAll;
        PlayerEntity.OnPlayerRevive += RecallAll;
        GameplayTransitions.OnIntroStarted += RecallAll;
    }

    public ProjectileType Type => _projectileType;

    /// <summary>Who fired it: the shooter's own id and that of its configuration.</summary>
    public (string Instance, string Config) Shooter { get; private set; }

    /// <summary>Sends the projectile off along its x axis, so place and turn it first.</summary>
    public void Init(
        string instanceId, string configId, int damage, float knockback, int vampirism,
        int projectileHits, int damageReduction, bool isCritical)
    {
        Load(damage, vampirism, isCritical);
        Shooter = (instanceId, configId);
        _knockback = knockback;
        _projectileHits = projectileHits;
        _currentprojectileHits = 0;
        _damageReduction = damageReduction;
        _lifeLeft = WeaponGlobalConst.WEAPON_PROJECTILE_LIFETIME;
        _rigidbody?.Velocity = Owner.Right * _speed;
    }

    public void SetLook(ShotLook? look)
    {
        _look = look;
        if (look is not null)
            _picture?.Sprite = look.Picture;
    }

    public void ChangeDirection(Vector2 direction)
    {
        if (_rigidbody is null)
            return;

        _rigidbody.Velocity = direction.Normalized() * _speed;
        Owner.Rotation = direction.Angle();
    }

    /// <summary>Returns the projectile to its pool, unless it is there already.</summary>
    public void DestroyProjectile()
    {
        if (_flightIndex != NotInFlight)
            ProjectileFactory.Instance.DeactivateProjectile(this);
    }

    /// <summary>The damage, reduced once for each enemy passed. The hit being dealt has been counted by now.</summary>
    public override int GetDamage(out bool isCritical)
    {
        var damage = base.GetDamage(out isCritical);
        for (var passed = 1; passed < _currentprojectileHits; passed++)
            damage = (int)((100 - _damageReduction) / 100f * damage);

        return damage;
    }

    public override void OnDamageDealt(Entity damageReceivingEntity)
    {
        if (_currentprojectileHits >= _projectileHits)
            DestroyProjectile();

        _currentprojectileHits++;
        VfxController.Instance.CreateEffect(_vFXType, Owner.Position2D);
        VfxController.Instance.CreateEffect(VFXType.BloodDirected, Owner.Position2D, Owner.Up);
        if (_look.Exists())
            _look.ShowImpact(Owner.Position2D);
        damageReceivingEntity.MovementProcessor?.ApplyKnockback(Owner.Right, _knockback);
        base.OnDamageDealt(damageReceivingEntity);
    }

    protected override void OnCreated() => _rigidbody ??= Get<Body>();

    protected override void OnEnabled()
    {
        _lifeLeft = WeaponGlobalConst.WEAPON_PROJECTILE_LIFETIME;
        _flightIndex = InFlight.Count;
        InFlight.Add(this);
    }

    protected override void OnDisabled()
    {
        var last = InFlight[^1];
        InFlight[_flightIndex] = last;
        last._flightIndex = _flightIndex;
        InFlight.RemoveAt(InFlight.Count - 1);
        _flightIndex = NotInFlight;
    }

    protected override void OnFrame()
    {
        _lifeLeft -= Clock.Delta;
        if (_lifeLeft <= 0f)
            DestroyProjectile();
    }

    private static void RecallAll()
    {
        for (var i = InFlight.Count - 1; i >= 0; i--)
            InFlight[i].DestroyProjectile();
    }
}
