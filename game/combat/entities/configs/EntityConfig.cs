namespace Velmora.Core.Gameplay.Entities;

/// <summary>The authored definition of an actor: its template, its sounds and the numbers its stats start from.</summary>
public class EntityConfig : Asset, IValidated
{
    [Authored] private Sprite? _icon;
    [Authored, Required] private string _id = "";

    /// <summary>The template that an entity of this configuration is a copy of.</summary>
    [Authored, Required] private Entity _prefab = null!;
    [Authored] private string _description = "";
    [Authored] private string _name = "";
    [Authored] private EntityType _entityType;
    [Authored] private int _maxHealth = 10;

    /// <summary>Tenths of a world unit per second.</summary>
    [Authored] private int _moveSpeedStat = 15;

    /// <summary>Armour: 15 halves the damage taken, -15 doubles it.</summary>
    [Authored] private int _blockStat;
    [Authored] private List<SFXReference<EntitySFXType>> _entitySFX = [];

    /// <summary>Whether knockback moves the entity.</summary>
    [Authored] private bool _isknokable;

    public Sprite? Icon => _icon;
    public string ID => _id;
    public Entity Prefab => _prefab;
    public string Description => _description;
    public string Name => _name;
    public EntityType EntityType => _entityType;
    public virtual EntityCategory Category => EntityCategory.None;

    /// <summary>A fresh table of the entity's starting stats.</summary>
    public virtual Dictionary<StatType, Stat> GetStats(bool isRecon)
    {
        // Room for an enemy's stats, so that a spawn does not grow the table twice.
        var stats = new Dictionary<StatType, Stat>(capacity: 11);
        Add(stats, StatType.MaxHealth, _maxHealth);
        Add(stats, StatType.MoveSpeed, _moveSpeedStat);
        Add(stats, StatType.Block, _blockStat);
        return stats;
    }

    public virtual List<SFXReference<EntitySFXType>> GetClips() => _entitySFX;

    public virtual bool Isknokable() => _isknokable;

    public virtual void Validate(ContentNode source)
    {
        var fitsCategory = Category switch
        {
            EntityCategory.Player => _prefab is PlayerEntity,
            EntityCategory.Enemy => _prefab is EnemyEntity and not BossEntity,
            EntityCategory.Boss => _prefab is BossEntity,
            EntityCategory.CurrencyContainer => _prefab is CurrencyEntity,
            EntityCategory.Hostage => _prefab is HostageEntity,
            _ => true,
        };
        if (!fitsCategory)
            throw source.Error($"the template of {ID} is a {_prefab.GetType().Name}, which cannot be spawned as {Category}");
    }

    protected static void Add(Dictionary<StatType, Stat> stats, StatType type, float value) => stats[type] = new Stat(type, value);

    /// <summary>The stat that a modifier names; a modifier of a stat that the entity lacks is skipped with a warning.</summary>
    protected Stat? FindModified(Dictionary<StatType, Stat> stats, StatType type)
    {
        if (stats.TryGetValue(type, out var stat))
            return stat;
        EngineLog.Warning($"[EntityConfig] {ID} has no stat {type} to modify");
        return null;
    }
}
