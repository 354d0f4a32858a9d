namespace Velmora.Core.Gameplay.Entities;

/// <summary>
/// The registry of a run's actors. It spawns them, counts their deaths, and tells the rest of the game what befalls them.
/// </summary>
public sealed class EntitiesController : Component
{
    private static readonly Vector2 BossSpawnPoint = new(0f, 5f);
    private static readonly WaveSpawner Spawner = new();

    /// <summary>Dead and off the list of enemies, but still in the scene.</summary>
    private static readonly List<Entity> Dying = [];

    private static bool _ignoreEnemySpawn;

    /// <summary>An enemy or the boss takes a hit.</summary>
    public static event Action<Entity, IDamageSource?, int>? OnEnemyDamageTaken;

    /// <summary>An enemy or a container, never the boss, dies. The kill counts include it already.</summary>
    public static event Action<Entity, IDamageSource?>? OnEnemyDeath;

    /// <summary>Anything but the player has finished dying, and is about to leave the scene.</summary>
    public static event Action<Entity>? OnEntityDied;

    public static event Action<BossEntity, IDamageSource?>? OnBossDeath;
    public static event Action<BossEntity>? OnBossDied;

    /// <summary>Every hostile entity in spawn order: enemies, the boss and containers. Only the registry changes it.</summary>
    public static List<Entity> Enemies { get; } = [];

    public static List<HostageEntity> Hostages { get; } = [];

    /// <summary>Null until the first level is set up; kept from then on.</summary>
    public static PlayerEntity Player { get; private set; } = null!;

    public static BossEntity? Boss { get; private set; }
    public static int WaveKillCount { get; private set; }
    public static int LevelKillCount { get; private set; }

    private static bool SpawnsOnTicks => !WaveController.IsBossWave && !_ignoreEnemySpawn;

    public static Entity? SpawnEntity(EntityConfig config, Vector2 position = default)
    {
        switch (config)
        {
            case PlayerConfig player:
                return SpawnPlayer(player, position);
            case BossConfig boss:
                return SpawnBoss(boss, position);
            case CurrencyEntityConfig container:
                return SpawnCurrencyContainer(container, position);
            case HostageEntityConfig hostage:
                return SpawnHostageEntity(hostage, position);
            case EnemyConfig enemy:
                return SpawnEnemy(enemy, position);
            default:
                EngineLog.Error("[EntitiesController] Invalid EntityCategory");
                return null;
        }
    }

    public static PlayerEntity SpawnPlayer(PlayerConfig cfg, Vector2 position = default)
    {
        EngineLog.Info("Spawning player");
        return Player = EntityFactory.SpawnPlayer(cfg, position);
    }

    public static EnemyEntity? SpawnEnemy(EnemyConfig cfg, Vector2 position)
    {
        if (_ignoreEnemySpawn)
        {
            EngineLog.Warning("Enemy spawning is currently disabled.");
            return null;
        }
        var enemy = EntityFactory.SpawnEnemy(cfg, position);
        if (enemy is not null)
            Register(enemy);
        return enemy;
    }

    /// <summary>The boss is no kill, and stays among the enemies until they are next cleared.</summary>
    public static BossEntity SpawnBoss(BossConfig cfg, Vector2 position)
    {
        var boss = Boss = EntityFactory.SpawnBoss(cfg, position);
        Enemies.Add(boss);
        boss.OnDamageTaken += (source, damage) => ReportHit(boss, source, damage);
        boss.OnDeath += source => OnBossDeath?.Invoke(boss, source);
        boss.OnDied += () =>
        {
            OnBossDied?.Invoke(boss);
            FinishDying(boss);
        };
        return boss;
    }

    public static CurrencyEntity SpawnCurrencyContainer(CurrencyEntityConfig cfg, Vector2 position)
    {
        var container = EntityFactory.SpawnCurrencyEntity(cfg, position);
        Register(container);
        return container;
    }

    public static HostageEntity SpawnHostageEntity(HostageEntityConfig cfg, Vector2 position)
    {
        var hostage = EntityFactory.SpawnHostageEntity(cfg, position);
        hostage.OnDeath += _ => Hostages.Remove(hostage);
        hostage.OnDied += () =>
        {
            Hostages.Remove(hostage);
            FinishDying(hostage);
        };
        var (skin, isFemale) = HostageWardrobe.Choose([.. Hostages.Select(other => (other.ApparelSetName, other.IsFemale))]);
        hostage.SetSkin(skin, isFemale);
        Hostages.Add(hostage);
        return hostage;
    }

    /// <summary>Adopts an enemy that is in the scene already. After its death it belongs to the pool of its kind.</summary>
    public static void RegisterEnemyEntity(EnemyEntity enemyEntity, EntityConfig config)
    {
        enemyEntity.Init(config);
        Register(enemyEntity);
        EntityFactory.AddEnemyToPool(enemyEntity);
    }

    /// <summary>Takes every hostile entity out of the scene, raising nothing.</summary>
    public static void ClearAllEnemies()
    {
        // The dying go too: a boss killed by a restart must not finish its death, and the wave with it, in the next run.
        Entity[] leaving = [.. Enemies.Union(Dying)];
        foreach (var entity in leaving)
            RemoveFromScene(entity);
        Dying.Clear();
        ForgetEnemies();
    }

    public static void KillAllEnemies(bool isRestart = false)
    {
        foreach (var enemy in Enemies.ToArray())
            enemy.HealthProcessor.Kill();
        if (!isRestart)
            return;
        Dying.AddRange(Enemies);
        ForgetEnemies();
    }

    public static void StopEnemySpawn()
    {
        _ignoreEnemySpawn = true;
        EngineLog.Info("Enemy spawning has been stopped.");
    }

    public static void StartEnemySpawn() => _ignoreEnemySpawn = false;

    public static int GetEnemyCount() => Enemies.Count;

    public static int GetEnemyCount(string id) => Enemies.Count(entity => entity.ID == id);

    public static int GetEnemyCount(List<EnemyConfig> enemyConfigs)
    {
        var count = 0;
        foreach (var entity in Enemies)
        {
            if (entity is EnemyEntity && IsAmong(enemyConfigs, entity.ID))
                count++;
        }
        return count;
    }

    public static void SwitchEnemiesAI(bool isOn)
    {
        foreach (var enemy in Enemies.OfType<EnemyEntity>())
            enemy.EntityStateMachine.SwitchAIState(isOn);
    }

    protected override void OnCreated()
    {
        LevelController.OnLevelStarted += OnLevelStarted;
        LevelController.OnLevelQuit += RemoveHostages;
        WaveController.OnWaveStarted += OnWaveStarted;
        WaveController.OnWaveRegularTick += OnWaveRegularTick;
        WaveController.OnWaveBigTick += OnWaveBigTick;
        ReadSpawnSetting();
        DebugSettingsManager.Subscribe(DebugSettingType.IgnoreWaveEnemiesSpawn, ReadSpawnSetting);
    }

    private static void ReadSpawnSetting() => _ignoreEnemySpawn = DebugSettingsManager.GetBool(DebugSettingType.IgnoreWaveEnemiesSpawn);

    private static void OnLevelStarted()
    {
        LevelKillCount = 0;
        RemoveHostages();
    }

    private static void OnWaveStarted()
    {
        WaveKillCount = 0;
        var level = LevelController.CurrentLevelConfig;
        if (WaveController.IsBossWave && level.BossConfig is { } boss)
            SpawnBoss(boss, BossSpawnPoint);
        else
            Spawner.PlanWave(level, WaveController.CurrentWaveIndex);
    }

    private static void OnWaveRegularTick()
    {
        if (SpawnsOnTicks)
            Spawner.OnRegularTick();
    }

    private static void OnWaveBigTick()
    {
        if (SpawnsOnTicks)
            Spawner.OnBigTick();
    }

    private static bool IsAmong(List<EnemyConfig> configs, string id)
    {
        foreach (var config in configs)
        {
            if (config.ID == id)
                return true;
        }
        return false;
    }

    private static void Register(Entity entity)
    {
        Enemies.Add(entity);
        entity.OnDamageTaken += (source, damage) => ReportHit(entity, source, damage);
        entity.OnDeath += source => CountKill(entity, source);
        entity.OnDied += () => FinishDying(entity);
    }

    private static void ReportHit(Entity entity, IDamageSource? source, int damage)
    {
        Player?.OnDamageDealt(source);
        OnEnemyDamageTaken?.Invoke(entity, source, damage);
    }

    private static void CountKill(Entity entity, IDamageSource? source)
    {
        if (Enemies.Remove(entity))
            Dying.Add(entity);
        Spawner.CountDeath(entity.ID);
        WaveKillCount++;
        LevelKillCount++;
        OnEnemyDeath?.Invoke(entity, source);
    }

    private static void FinishDying(Entity entity)
    {
        Dying.Remove(entity);
        var life = entity.Life;
        OnEntityDied?.Invoke(entity);

        // A listener may have cleared the enemies, and a pool must not be given the same one twice.
        if (entity.Life == life)
            RemoveFromScene(entity);
    }

    private static void RemoveFromScene(Entity entity)
    {
        Tween.KillAll(entity.Owner);
        if (entity is EnemyEntity enemy and not BossEntity)
        {
            EntityFactory.ReturnEnemy(enemy);
            return;
        }

        // Effects that its graph attached are only on loan from their pools.
        foreach (var effect in entity.Owner.GetAllInChildren<VfxEntry>(includeInactive: true))
            effect.OnAnimationEnd();
        entity.Owner.Destroy();
    }

    private static void ForgetEnemies()
    {
        Boss = null;
        Enemies.Clear();
        Spawner.Clear();
    }

    private static void RemoveHostages()
    {
        Hostages.ForEach(RemoveFromScene);
        Hostages.Clear();
    }
}
