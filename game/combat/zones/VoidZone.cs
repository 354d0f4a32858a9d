namespace Velmora.Core.Gameplay.Combat;

/// <summary>A lingering area that hurts what stands in it once per pulse, and shrinks away when its time is up.</summary>
/// <remarks>An ability or a hazard replaces the authored numbers with its own.</remarks>
public class VoidZone : PlainDamageSource
{
    [Authored] private VFXType _voidZoneVFXType;
    [Authored, Required] private Collider _voidZoneCollider = null!;

    /// <summary>On the other side's damage layer; it pulses only with <see cref="_shouldDanageEverything"/>.</summary>
    [Authored] private Collider? _secondaryVoidZoneCollider;

    /// <summary>Applied to every entity that the zone hits.</summary>
    [Authored] private EffectConfig? _voidzoneEffect;

    /// <summary>Where the effect is shown; the zone's own position when it is left out.</summary>
    [Authored] private SceneObject? _vFXAnchor;
    [Authored] private bool _shouldDanageEverything;

    /// <summary>Seconds left; it counts down.</summary>
    [Authored] private float _voidZoneLifeTime;

    /// <summary>For each pulse.</summary>
    [Authored] private float _voidZoneDamage;

    /// <summary>Seconds before each pulse.</summary>
    [Authored] private float _attackIntevral;
    [Authored] private float _voidZoneVFXScale;

    /// <summary>The radius given to circle colliders, in world units.</summary>
    [Authored] private float _colliderSize;
    [Authored] private bool _isMicroStan;

    /// <summary>Seconds that the zone takes to shrink away.</summary>
    [Authored] public float ScaleDuration { get; private set; } = 1f;

    public virtual void Init(ActiveAbility ability)
    {
        _voidZoneDamage = ability.Parameters[AbilityParameterType.Damage];
        _attackIntevral = ability.Parameters[AbilityParameterType.AttackInterval];
        _voidZoneLifeTime = ability.Parameters[AbilityParameterType.VoidZoneLifeTime];
        _voidZoneVFXScale = ability.Parameters[AbilityParameterType.Radius];
        _colliderSize = ability.Parameters[AbilityParameterType.VoidZoneColliderSize];
        _isMicroStan = ability.Config.IsMicroStan;
        _voidzoneEffect = ability.Config.EffectConfig;
        Init();
    }

    public virtual void Init(HazardConfig hazard)
    {
        _voidZoneDamage = hazard.VoidZoneDamage;
        _attackIntevral = hazard.AttackIntevral;
        _voidZoneLifeTime = hazard.VoidZoneLifeTime;
        _voidZoneVFXScale = hazard.VoidZoneVFXScale;
        _voidZoneVFXType = hazard.VoidZoneVFXType;
        _colliderSize = hazard.VoidZoneColliderSize;
        _isMicroStan = hazard.IsMicroStan;
        _voidzoneEffect = hazard.EffectConfig;
        Init();
    }

    public virtual void Init()
    {
        WaveController.OnWaveEnd += OnWaveEnd;
        CreateVoidZoneVFX();
        Run(Pulse());
    }

    public void CreateVoidZoneVFX()
    {
        if (this.Exists())
            VfxController.Instance.CreateEffect(_voidZoneVFXType, (_vFXAnchor ?? Owner).Position2D, _voidZoneVFXScale, _voidZoneLifeTime);
    }

    public override int GetDamage(out bool isCritical)
    {
        isCritical = false;
        return (int)_voidZoneDamage;
    }

    public override void OnDamageDealt(Entity damageReceivingEntity)
    {
        if (_voidzoneEffect is not null)
            damageReceivingEntity.EffectProcessor?.ApplyEffect(_voidzoneEffect);
    }

    public override bool IsMicroStun() => _isMicroStan;

    protected virtual void OnWaveEnd() => Owner.Destroy();

    protected override void OnFrame() => _voidZoneLifeTime -= Clock.Delta;

    protected override void OnDestroyed() => WaveController.OnWaveEnd -= OnWaveEnd;

    private IEnumerator<Wait> Pulse()
    {
        (_voidZoneCollider as CircleCollider)?.Radius = _colliderSize;
        (_secondaryVoidZoneCollider as CircleCollider)?.Radius = _colliderSize;
        SwitchColliders(false);
        while (_voidZoneLifeTime > 0f)
        {
            yield return Wait.Seconds(_attackIntevral);

            // Enemies are hit only as a contact begins, so every pulse opens a new one.
            SwitchColliders(true);
            yield return Wait.FixedStep;
            SwitchColliders(false);
        }

        Tween.KillAll(Owner);
        Owner.TweenScale(Vector3.Zero, ScaleDuration);
        yield return Wait.Seconds(ScaleDuration);
        Owner.Destroy();
    }

    private void SwitchColliders(bool isOn)
    {
        _voidZoneCollider.Enabled = isOn;
        _secondaryVoidZoneCollider?.Enabled = isOn && _shouldDanageEverything;
    }
}
