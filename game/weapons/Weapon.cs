using static Velmora.Core.Weapons.WeaponGlobalConst;

namespace Velmora.Core.Weapons;

/// <summary>
/// A weapon in the player's hands. Each frame it picks the nearest enemy in range, turns towards it and attacks when it faces it
/// and its clock has run out. It combines its own stats with the player's into damage, pace and range.
/// </summary>
public class Weapon : Component, IDamageMeterDataProvider
{
    private const float MARK_FOR_DEATH_DURATION = 2f;
    private const float RangeUnitsPerPlayerPoint = StatGlobalConst.STAT_ATTACK_RANGE_UNITS_PERSTAT;
    private const float StandingStill = 1e-10f;

    private readonly Queue<(HealthProcessor Victim, float Until)> _marks = new();

    /// <summary>The share of the remaining angle that the weapon turns per second.</summary>
    [Authored] private float _rotationSpeed = 12f;

    /// <summary>Degrees within which the weapon counts as facing its target.</summary>
    [Authored] private float _targetMinAngle = 8f;

    private WeaponData _data = null!;
    private long _nextAttackTime;
    private bool _isLookingAtTarget;

    /// <summary>Absent until <see cref="Init"/>.</summary>
    public WeaponStatHolder WeaponStatHolder { get; private set; } = null!;

    public AudioHolder<WeaponSFXType> AudioHolder { get; private set; } = null!;

    /// <summary>Tells this weapon from others of the same kind. It is its item's, and outlives the weapon's rebuilding.</summary>
    public string InstanceID { get; private set; } = "";

    public Entity? TargetEntity { get; private set; }

    /// <summary>From the start of an attack until the kind of weapon says it is over.</summary>
    public bool IsAttacking { get; protected set; }

    public string ConfigID => _data.ID;

    public ItemRarity Rarity => _data.Rarity;

    /// <summary>The status effect that this weapon's hits apply, if its kind applies any.</summary>
    public EffectConfig? EffectConfig => _data.EffectConfig;

    /// <summary>Percent points that this weapon's hits add to the chance of life steal.</summary>
    public int Vampirism => (int)GetStat(WeaponStatType.Vampirism);

    public bool IsTargetAvailable => TargetEntity.Exists();

    /// <summary>The point of the target at which the weapon aims. Only while <see cref="IsTargetAvailable"/>.</summary>
    public SceneObject AttackTarget => TargetEntity!.CollisionProcessor.GetTarget();

    protected bool CanFight => WeaponStatHolder is not null && GameplayController.IsGameInProgress && !PlayerEntity.PlayerKnoked;

    protected float DistanceToTarget => Vector2.Distance(Owner.Position2D, AttackTarget.Position2D);

    /// <summary>Arms the weapon. Its first attack comes one interval later.</summary>
    public virtual void Init(WeaponData data)
    {
        _data = data;
        InstanceID = data.InstanceID;
        WeaponStatHolder = new WeaponStatHolder(data.Stats, data.Scalings);
        AudioHolder = new AudioHolder<WeaponSFXType>(data.Config.GetClips());
        UpdateAttackTimer();
    }

    public virtual SkillData GetSkillData()
    {
        var slot = EntitiesController.Player.WeaponProcessor.GetWeaponIndex(this);
        return new SkillData(_data.Config.Icon, InstanceID, $"{slot}_{_data.Config.Name}({Rarity})", _data.Config.Color);
    }

    public virtual string GetSubCategory() => "Default";

    public float GetStat(WeaponStatType type) => WeaponStatHolder.Get(type).Value;

    /// <summary>Milliseconds between attacks. Each point of attack speed takes off one for every whole hundred.</summary>
    public virtual int GetAttackInterval()
    {
        var interval = (int)GetStat(WeaponStatType.AttackInterval);
        var reduction = Maths.Round(PlayerStat(StatType.AttackSpeed) * (interval / 100));
        return Math.Clamp(interval - reduction, WEAPON_ATTACK_INTERVAL_MIN, WEAPON_ATTACK_INTERVAL_MAX);
    }

    /// <summary>The reach in world units.</summary>
    public virtual float GetAttackRange()
    {
        var range = GetStat(WeaponStatType.AttackRange) + RangeUnitsPerPlayerPoint * PlayerStat(StatType.AttackRange);
        return Maths.Clamp(range, WEAPON_ATTACK_RANGE_MIN, WEAPON_ATTACK_RANGE_MAX) * WEAPON_ATTACK_RANGE_DISTANCE_PERSTAT;
    }

    /// <summary>The base damage, plus the weapon's shares of the player's stats unless it is asked for raw.</summary>
    public int GetWeaponDamage(bool isRaw = false)
    {
        var damage = (int)GetStat(WeaponStatType.Damage);
        if (!isRaw)
        {
            foreach (var scaling in WeaponStatHolder.GetScalings())
                damage += Maths.Round(scaling.ScalingAmount / 100f * (int)PlayerStat(scaling.StatType));
        }

        return Math.Max(damage, 1);
    }

    /// <summary>The damage of one hit. Every call rolls anew for a critical hit.</summary>
    public int GetDamage(out bool isCritical)
    {
        var damage = Math.Max(AddPercent(GetWeaponDamage(), (int)PlayerStat(StatType.Damage)), 1);
        isCritical = IsCriticalHit();
        return isCritical ? ApplyCriticalModifier(damage) : damage;
    }

    public bool IsCriticalHit() => PlayerStat(StatType.CriticalChance) + GetStat(WeaponStatType.CriticalChance) > Dice.Range(0, 101);

    public int ApplyCriticalModifier(int damage) =>
        AddPercent(damage, PlayerStat(StatType.CriticalModifier) + GetStat(WeaponStatType.CriticalMultiplier));

    public bool WillKillTarget() => IsTargetAvailable && GetDamage(out _) >= TargetEntity!.HealthProcessor.CurrentHealth;

    public bool IsTargetInRange() => IsTargetAvailable && DistanceToTarget <= GetAttackRange();

    public bool IsAttackPossible() => _isLookingAtTarget && WallClock.UnixMilliseconds >= _nextAttackTime && IsTargetInRange();

    /// <summary>Starts the attack clock, which is the wall clock and so runs on through pauses.</summary>
    public void UpdateAttackTimer() => _nextAttackTime = WallClock.UnixMilliseconds + GetAttackInterval();

    /// <summary>Targets the nearest enemy in range that can be aimed at; of two equally near, the one registered first.</summary>
    public void UpdateTarget()
    {
        var origin = Owner.Position2D;
        var range = GetAttackRange();
        var nearest = MathF.BitIncrement(range * range);
        var enemies = EntitiesController.Enemies;
        TargetEntity = null;
        for (var i = 0; i < enemies.Count; i++)
        {
            var collision = enemies[i].CollisionProcessor;
            if (!collision.IsTargetActive)
                continue;
            var distance = Vector2.DistanceSquared(origin, collision.GetTarget().Position2D);
            if (distance < nearest)
                (TargetEntity, nearest) = (enemies[i], distance);
        }
    }

    protected override void OnFrame()
    {
        LiftExpiredMarks();
        if (CanFight)
            AttackAttempt();
    }

    protected virtual void AttackAttempt()
    {
        UpdateTarget();
        RotateWeapon();
        if (!IsAttackPossible())
            return;

        Attack();
        UpdateAttackTimer();
    }

    /// <summary>Begins an attack. Every kind of weapon calls this before it strikes.</summary>
    protected virtual void Attack()
    {
        if (WillKillTarget())
            MarkForDeath(TargetEntity!.HealthProcessor);

        IsAttacking = true;
    }

    /// <summary>Turns towards the target, or without one the way the player is going.</summary>
    protected virtual void RotateWeapon()
    {
        if (IsTargetAvailable)
        {
            var toTarget = AttackTarget.Position2D - Owner.Position2D;
            _isLookingAtTarget = MathF.Abs(Maths.ShortestTurn(Owner.Rotation, toTarget.Angle())) < _targetMinAngle;
            TurnTowards(toTarget, isOnTheRight: toTarget.X > 0f);
        }
        else if (EntitiesController.Player.MovementProcessor.MoveDirection is var heading && heading.LengthSquared() >= StandingStill)
        {
            _isLookingAtTarget = false;
            TurnTowards(heading, isOnTheRight: heading.X >= 0f);
        }
    }

    protected void PlaySound(WeaponSFXType sound) => SoundFXManager.PlayClip(AudioHolder, sound);

    private static float PlayerStat(StatType type) => EntitiesController.Player.GetStat(type).GetValue();

    private static int AddPercent(int amount, float percent) => Maths.Round(amount + amount / 100f * percent);

    private void TurnTowards(Vector2 direction, bool isOnTheRight)
    {
        // Mirrored on the left, or it would hang upside down there.
        var scale = Owner.LocalScale;
        Owner.LocalScale = new Vector3(scale.X, isOnTheRight ? MathF.Abs(scale.Y) : -MathF.Abs(scale.Y), 0f);

        var rotation = Owner.Rotation;
        var turn = Maths.ShortestTurn(rotation, direction.Angle()) * Maths.Saturate(_rotationSpeed * Clock.Delta);
        Owner.Rotation = rotation + turn;
    }

    private void MarkForDeath(HealthProcessor victim)
    {
        victim.SetMarkForDeath(true);
        _marks.Enqueue((victim, Clock.Time + MARK_FOR_DEATH_DURATION));
    }

    private void LiftExpiredMarks()
    {
        while (_marks.TryPeek(out var mark) && mark.Until <= Clock.Time)
            _marks.Dequeue().Victim.SetMarkForDeath(false);
    }
}
