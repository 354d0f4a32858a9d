namespace Velmora.Core.Gameplay.Entities;

/// <summary>An actor of a run. Each concern of it belongs to a processor on the same object; <see cref="Init"/> starts a life.</summary>
public class Entity : Component
{
    private EntityConfig? _config;

    /// <summary>Raised at the end of every <see cref="Init"/>.</summary>
    public event Action? OnInitialized;

    public event Action<IDamageSource?, int>? OnDamageTaken;

    /// <summary>Health has reached 0. There is no source when the entity was killed outright or by damage over time.</summary>
    public event Action<IDamageSource?>? OnDeath;

    /// <summary>The death has played out, and the entity may leave the scene.</summary>
    public event Action? OnDied;

    /// <summary>The id of the configuration of this life.</summary>
    public string ID { get; private set; } = "";

    /// <summary>Changes whenever a life begins or ends, so that delayed work can tell that its entity is gone or reused.</summary>
    public int Life { get; private set; }

    public StatProcessor StatsProcessor { get; private set; } = null!;
    public AudioHolder<EntitySFXType> AudioHolder { get; private set; } = null!;
    public ShakeSource? ImpulseSource { get; private set; }

    // Any processor may be absent. Those that a kind of entity cannot do without are typed as present.
    [Authored] public HealthProcessor HealthProcessor { get; private set; } = null!;
    [Authored] public CollisionProcessor CollisionProcessor { get; private set; } = null!;
    [Authored] public MovementProcessor MovementProcessor { get; private set; } = null!;
    [Authored] public VisualsProcessor VisualsProcessor { get; private set; } = null!;
    [Authored] public EffectProcessor EffectProcessor { get; private set; } = null!;
    [Authored] public BarrierProcessor? BarrierProcessor { get; private set; }

    /// <summary>Starts a life. The health processor drops its subscribers here, so subclasses subscribe afterwards.</summary>
    public virtual void Init(EntityConfig config)
    {
        Life++;
        ID = config.ID;
        StatsProcessor = new StatProcessor(config);
        if (config != _config)
            AudioHolder = new AudioHolder<EntitySFXType>(config.GetClips());
        _config = config;

        HealthProcessor?.Init(this);
        CollisionProcessor?.Init(this);
        MovementProcessor?.Init(config, this);
        VisualsProcessor?.Init(this);
        EffectProcessor?.Init(this);
        BarrierProcessor?.Init();
        OnInitialized?.Invoke();
        ImpulseSource = Get<ShakeSource>();
    }

    public Stat GetStat(StatType type) => StatsProcessor.Get(type);

    /// <summary>Points an off-screen indicator at the entity until it dies.</summary>
    public void RegisterAsTarget() => TargetManager.Instance.AddTarget(Owner);

    public virtual void TriggerDamageTaken(IDamageSource? source, int damage) => OnDamageTaken?.Invoke(source, damage);

    public virtual void TriggerDeath(IDamageSource? source)
    {
        OnDeath?.Invoke(source);
        TargetManager.Instance.RemoveTarget(Owner);
    }

    public virtual void TriggerDied() => OnDied?.Invoke();

    protected override void OnCreated()
    {
        HealthProcessor ??= Get<HealthProcessor>()!;
        CollisionProcessor ??= Get<CollisionProcessor>()!;
        MovementProcessor ??= Get<MovementProcessor>()!;
        VisualsProcessor ??= Get<VisualsProcessor>()!;
        EffectProcessor ??= Get<EffectProcessor>()!;
        BarrierProcessor ??= Get<BarrierProcessor>();
    }

    protected override void OnDisabled()
    {
        Life++;
        OnDamageTaken = null;
        OnDeath = null;
        OnDied = null;
    }
}
