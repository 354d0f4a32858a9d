namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>An entity's health: armour, damage, healing, regeneration, and the events that tell of them.</summary>
public sealed class HealthProcessor : Component
{
    private const float BlockThatHalvesDamage = 15f;
    private const float SlowestRegenerationSeconds = 5f;
    private const float RegenerationPointsPerExtraRate = 2.25f;
    private const int RegenerationHeal = (int)StatGlobalConst.STAT_HEALTH_REGENERATION_PERSTAT;

    private Entity _entity = null!;
    private float _nextRegenerationCooldown;

    public event Action<int>? OnHealthChanged;

    /// <summary>Raised before the health changes.</summary>
    public event Action<IDamageSource?, int>? OnDamageTaken;

    public event Action<IDamageSource?>? OnDeath;

    public int MaxHealth { get; private set; }
    public int CurrentHealth { get; private set; }
    public int RegenerationStat { get; private set; }
    public bool IsAlive => CurrentHealth > 0;

    /// <summary>A weapon expects its attack to kill this entity.</summary>
    public bool IsMarkedforDeath { get; private set; }

    /// <summary>What is left of <paramref name="damage"/> after armour: never less than 1. Negative armour increases it.</summary>
    public static int ApplyArmor(int damage, int block)
    {
        var multiplier = block >= 0 ? 1f / (block / BlockThatHalvesDamage + 1f) : -block / BlockThatHalvesDamage + 1f;
        return Math.Max(Maths.Ceiling(multiplier * damage), 1);
    }

    /// <summary>Starts a life at full health, with no subscribers.</summary>
    public void Init(Entity entity)
    {
        _entity = entity;
        IsMarkedforDeath = false;
        MaxHealth = (int)entity.GetStat(StatType.MaxHealth).GetValue();
        RegenerationStat = (int)(entity.StatsProcessor.GetStats().GetValueOrDefault(StatType.HealthRegeneration)?.GetValue() ?? 0f);
        OnHealthChanged = null;
        OnDamageTaken = null;
        OnDeath = null;
        CurrentHealth = Math.Max(MaxHealth, 0);
    }

    /// <summary>Takes a hit: armour applies and the number is shown.</summary>
    public void ReceiveDamage(IDamageSource source)
    {
        if (!IsAlive)
            return;
        var damage = ApplyArmorResistance(source.GetDamage(out var isCritical));
        DamageText.CreateDamage(Position, damage, isCritical);
        TakeDamage(source, damage);
    }

    public int ApplyArmorResistance(int inputDamage) => ApplyArmor(inputDamage, (int)_entity.GetStat(StatType.Block).GetValue());

    /// <summary>Loses exactly <paramref name="amount"/>, and shows no number.</summary>
    public void TakeDamage(IDamageSource? source, int amount)
    {
        if (!IsAlive)
            return;
        var hidesOverkill = amount > CurrentHealth && DebugSettingsManager.GetBool(DebugSettingType.DamageMeterComputeOnlyRealDamage);
        OnDamageTaken?.Invoke(source, hidesOverkill ? CurrentHealth : amount);
        SetCurrentHealth(CurrentHealth - amount);
        if (!IsAlive)
            OnDeath?.Invoke(source);
    }

    public void HealHealth(int amount) => SetCurrentHealth(CurrentHealth + Math.Max(amount, 0));

    public void SetCurrentHealth(int newHealth)
    {
        CurrentHealth = Math.Max(Math.Min(newHealth, MaxHealth), 0);
        OnHealthChanged?.Invoke(CurrentHealth);
    }

    /// <summary>Raises the death even when the entity is dead already.</summary>
    public void Kill()
    {
        SetCurrentHealth(0);
        OnDeath?.Invoke(null);
    }

    public void ResetProcessor() => SetCurrentHealth(MaxHealth);

    /// <summary>Health above a lowered maximum stays until it next changes.</summary>
    public void OnMaxHealthStatChanged(int maxHealth)
    {
        MaxHealth = Math.Max(maxHealth, 1);
        OnHealthChanged?.Invoke(CurrentHealth);
    }

    public void OnRegenerationStatChanged(int regeneration) => RegenerationStat = Math.Max(regeneration, 0);

    /// <summary>Seconds between two regenerated points of health.</summary>
    public float GetRegenerationDelay() =>
        RegenerationStat >= 1 ? SlowestRegenerationSeconds / ((RegenerationStat - 1) / RegenerationPointsPerExtraRate + 1f) : int.MaxValue;

    public void SetMarkForDeath(bool isMarked) => IsMarkedforDeath = isMarked;

    protected override void OnFrame()
    {
        if (RegenerationStat <= 0 || !IsAlive || !GameplayController.IsGameInProgress)
            return;
        if (_nextRegenerationCooldown > 0f)
        {
            _nextRegenerationCooldown -= Clock.Delta;
            return;
        }
        HealHealth(RegenerationHeal);
        DamageText.CreateHealing(Position, RegenerationHeal);
        _nextRegenerationCooldown = GetRegenerationDelay();
    }
}
