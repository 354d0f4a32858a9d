/*
 * Holds the attack cooldown, the chosen attack variant, the attacking flag and the stun of one
 * enemy, and acts as the damage source for its touch. Init ties health events to the reactions to
 * damage and death. The cooldown is started by a call and runs down in the fixed step, while the
 * variant and the flag change only when a caller sets them. Disabling clears the stun and restarts
 * the state machine.
 */
namespace Velmora.Core.Gameplay.Entities;

/// <summary>An enemy. Its behaviour graph drives it; it keeps what the graph needs between frames, and hurts on contact.</summary>
public class EnemyEntity : Entity, IDamageSource
{
    private readonly TimedFlag _stun = new();

    /// <summary>Where shots start.</summary>
    [Authored] private SceneObject? _gunTipPosition;

    /// <summary>Where lasers start.</summary>
    [Authored] private SceneObject? _laserTipPosition;

    /// <summary>Seconds between two attacks.</summary>
    [Authored] private float _attackCooldown = 5f;

    /// <summary>The highest attack variant, counted from 0.</summary>
    [Authored] private int _attackCount;

    /// <summary>
    /// Seconds left until the next attack; it starts at 0, so a newly created enemy may attack at
    /// once.
    /// </summary>
    private float _currentAttackCooldown;

    /// <summary>The attack variant last chosen by <see cref="SelectedAttack"/>.</summary>
    public int AttackType { get; private set; }

    public bool IsAttaking { get; private set; }

    /// <summary>The kind of pool that the enemy returns to.</summary>
    public EntityType EntityType { get; private set; }

    /// <summary>
    /// Taken from the authored data or, if that leaves it empty, looked up in OnCreated.
    /// </summary>
    [Authored] public EntityStateMachine EntityStateMachine { get; private set; } = null!;

    public bool IsStunned
    {
        get => _stun.IsRaised;
        set => _stun.IsRaised = value;
    }

    public override void Init(EntityConfig config)
    {
        base.Init(config);
        EntityType = config.EntityType;
        IsAttaking = false;
        HealthProcessor.OnDamageTaken += TriggerDamageTaken;
        HealthProcessor.OnDeath += TriggerDeath;
    }

    public SceneObject GetGunTipPosition() => _gunTipPosition ?? Owner;

    public SceneObject GetLaserTipPosition() => _laserTipPosition ?? Owner;

    public void StartAttackCooldown() => _currentAttackCooldown = _attackCooldown;

    public bool IsAttackAvailable() => _currentAttackCooldown <= 0f;

    /// <summary>
    /// The + 1 lets the highest variant come up: with _attackCount at 2 the choice is among 0, 1
    /// and 2.
    /// </summary>
    public void SelectedAttack() => AttackType = Dice.Range(0, _attackCount + 1);

    public void SetIsAttaking(bool isAttacking) => IsAttaking = isAttacking;

    public void ApplyStun(float stunDuration) => _stun.RaiseFor(stunDuration);

    public virtual int GetDamage(out bool isCritical)
    {
        isCritical = false;
        // The cast drops the fraction, so a damage stat of 7.9 hurts for 7.
        return (int)GetStat(StatType.Damage).GetValue();
    }

    public virtual void OnDamageDealt(Entity damageReceivingEntity)
    {
    }

    public virtual void OnFatalHit()
    {
    }

    public virtual int GetVampirism() => 0;

    public virtual bool CanActivateVampirism() => false;

    public virtual bool IsMicroStun() => false;

    public virtual void SetDamageMeterDataProvider(IDamageMeterDataProvider? provider) => throw NotMetered();

    public virtual IDamageMeterDataProvider? GetDamageMeterDataProvider() => throw NotMetered();

    protected override void OnCreated()
    {
        base.OnCreated();
        EntityStateMachine ??= Get<EntityStateMachine>()!;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _stun.Clear();
        // Enemies are pooled, so the next life must not begin stunned or in the middle of the last
        // one's behaviour.
        EntityStateMachine?.ResetAndRestartFSM();
    }

    protected override void OnFixedStep()
    {
        // The last step can carry the value slightly below 0, which is why IsAttackAvailable tests
        // for 0 or less.
        if (_currentAttackCooldown > 0f)
            _currentAttackCooldown -= Clock.Delta;
    }

    private static NotSupportedException NotMetered() => new("The damage meter does not count an enemy's attacks.");
}
