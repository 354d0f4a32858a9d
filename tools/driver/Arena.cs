namespace Driver;

/// <summary>Stages fights in the real game, for scenarios about one enemy or boss.</summary>
public static class Arena
{
    public static PlayerEntity Player => EntitiesController.Player;

    /// <summary>Starts a wave that never ends and sends nobody, with an unarmed player in the middle.</summary>
    public static void OpenEmpty()
    {
        FiringRange.Open();
        WaveController.PauseWave();
        EntitiesController.StartEnemySpawn();
    }

    public static void Disarm() => Player.WeaponProcessor.ResetProcessor();

    public static EnemyEntity Spawn(string id, Vector2 position) => Spawn<EnemyEntity>(id, position);

    public static T Spawn<T>(string id, Vector2 position) where T : Entity =>
        (T)EntitiesController.SpawnEntity(EntityFactory.GetEntityConfig(id)!, position)!;

    /// <summary>Spawns an enemy without its marker, and plays the frame in which it appears.</summary>
    public static EnemyEntity Place(string id, Vector2 position)
    {
        var enemy = Spawn(id, position);
        enemy.CollisionProcessor.SkipSpawn = true;
        Sim.Frames();
        return enemy;
    }

    /// <summary>Starts the last wave of the first level that has this boss, and returns as its cutscene is about to begin.</summary>
    public static BossEntity Summon(EntityType kind)
    {
        Game.Start(Progress.MidGame);
        var (world, level) = LevelController.GetWorldConfigs().Values
            .SelectMany(world => world.LevelConfigs, (world, level) => (world.Index, level))
            .First(place => place.level.BossConfig?.EntityType == kind);
        LevelController.SetLevelData(world, level.LevelIndex, level.WaveCount - 1, LevelDifficulty.Easy);
        LevelController.StartLevel(world, level.LevelIndex, level.WaveCount - 1);
        Sim.Until(() => EntitiesController.Boss is not null && !GameplayController.IsGameInProgress);
        return EntitiesController.Boss!;
    }

    /// <summary>The state of its behaviour graph that an entity is in.</summary>
    public static string? StateOf(Entity entity) => entity.Require<GraphRunner>().StateName;
}
