/*
 * Turns an entity's config into a live actor placed in the scene and given that config through
 * Init. OnCreated has to run before any spawn or return, because it sets Instance and fills the
 * pools that the static methods reach through it. Enemies circulate: SpawnEnemy takes one from the
 * pool of its EntityType, and EntitiesController hands it back through ReturnEnemy when it leaves
 * the scene. The player, bosses, containers and hostages go through Spawn instead, each under its
 * own parent, and have no pool here.
 */
namespace Velmora.Core.Gameplay.Entities;

/// <summary>Makes the actors of a run: enemies come from one pool for each kind, everything else is a new copy.</summary>
public sealed class EntityFactory : Component
{
    private const string MasterPoolPath = "DataAssets/Pools/EntityConfigPool";
    private const int InitialStock = 10;

    private readonly Dictionary<EntityType, ObjectPool<EnemyEntity>> _entityPools = [];

    [Authored, Required] private SceneObject _playerParent = null!;
    [Authored, Required] private SceneObject _enemyParent = null!;
    [Authored, Required] private SceneObject _bossParent = null!;
    [Authored, Required] private SceneObject _currencyEntityParent = null!;
    [Authored, Required] private SceneObject _hostageEntityParent = null!;

    public static EntityFactory Instance { get; private set; } = null!;

    /// <summary>
    /// Loaded at the first use and kept, so GetEntityConfig works even before Instance is set.
    /// </summary>
    private static EntityConfigPool MasterPool => field ??= Content.Load<EntityConfigPool>(MasterPoolPath);

    public static EntityConfig? GetEntityConfig(string id) => MasterPool.GetEntityConfig(id);

    /// <summary>
    /// Answers null when the kind has no pool or the pool yields nothing, so callers must check
    /// before they register the enemy.
    /// </summary>
    public static EnemyEntity? SpawnEnemy(EntityConfig config, Vector2 position)
    {
        if (config is BossConfig boss)
        {
            EngineLog.Error(" Attemp to spawn boss as Enemy");
            return SpawnBoss(boss, position);
        }
        if (!Instance._entityPools.TryGetValue(config.EntityType, out var pool))
        {
            EngineLog.Error($"No pool for entity type {config.EntityType}");
            return null;
        }
        if (pool.GetObject() is not { } enemy)
            return null;
        enemy.Owner.Position = position.WithDepthFromY();
        // Needed on every spawn, not just the first: configs of one EntityType share a pool, so
        // this object may last have served a different config.
        enemy.Init(config);
        return enemy;
    }

    /// <summary>
    /// Finds the pool by the enemy's own EntityType, while SpawnEnemy goes by the config's. The two
    /// must agree for an enemy to return to the pool it came from.
    /// </summary>
    public static void ReturnEnemy(EnemyEntity enemy)
    {
        if (Instance._entityPools.TryGetValue(enemy.EntityType, out var pool))
            pool.ReturnObject(enemy);
        else
            EngineLog.Error($"Cannot return enemy of type {enemy.EntityType}, as pool does not exist.");
    }

    /// <summary>Adopts an enemy made elsewhere, which joins its pool's stock when it is returned.</summary>
    public static void AddEnemyToPool(EnemyEntity enemy)
    {
        // Only the parent changes here, and the enemy keeps its place in the world. It is not
        // handed to the pool until ReturnEnemy is called for it.
        if (Instance._entityPools.ContainsKey(enemy.EntityType))
            enemy.Owner.SetParent(Instance._enemyParent, keepWorld: true);
        else
            EngineLog.Error($"Cannot add enemy of type {enemy.EntityType}, as pool does not exist.");
    }

    public static PlayerEntity SpawnPlayer(PlayerConfig config, Vector2 position) =>
        Spawn<PlayerEntity>(config, position, Instance._playerParent);

    public static BossEntity SpawnBoss(BossConfig config, Vector2 position) => Spawn<BossEntity>(config, position, Instance._bossParent);

    public static CurrencyEntity SpawnCurrencyEntity(CurrencyEntityConfig config, Vector2 position) =>
        Spawn<CurrencyEntity>(config, position, Instance._currencyEntityParent);

    public static HostageEntity SpawnHostageEntity(HostageEntityConfig config, Vector2 position) =>
        Spawn<HostageEntity>(config, position, Instance._hostageEntityParent);

    public static void ActivateEnemy(EnemyEntity enemy) => enemy.SetActive(true);

    public static void DeactivateEnemy(EnemyEntity enemy) => enemy.SetActive(false);

    protected override void OnCreated()
    {
        // The first instance stays. The static methods go on using its pools and parents even if
        // another component is created later.
        Instance ??= this;

        // Configurations of one kind share the template of the last of them, and differ only by what Init applies.
        foreach (var kind in MasterPool.GetEnemyCfg().GroupBy(config => config.EntityType))
        {
            var template = (EnemyEntity)kind.Last().Prefab;
            // The template is declared inside the loop, so each pool's delegate keeps the prefab
            // of its own kind.
            _entityPools[kind.Key] = new(() => CreateIdle(template), ActivateEnemy, DeactivateEnemy, InitialStock, true);
        }
    }

    /// <summary>
    /// The config's prefab must be a T, or the cast throws before anything is placed.
    /// </summary>
    private static T Spawn<T>(EntityConfig config, Vector2 position, SceneObject parent) where T : Entity
    {
        var entity = Scene.Instantiate((T)config.Prefab, position.WithDepthFromY(), 0f, parent);
        entity.Init(config);
        return entity;
    }

    private EnemyEntity CreateIdle(EnemyEntity template)
    {
        var enemy = Scene.Instantiate(template, _enemyParent);
        // Switched off at once, so that stock waiting in the pool takes no part in the scene until
        // it is activated.
        DeactivateEnemy(enemy);
        return enemy;
    }
}
