namespace Playtest;

/// <summary>What a level holds on one difficulty.</summary>
internal sealed record StagePlan(
    List<EnemySpawnConfig> Packs, List<UniqueEnemySpawnConfig> OneOffs, List<CountableItem> Rewards, int Scrap);

/// <summary>The authored worlds, read without a scene.</summary>
internal static class Campaign
{
    /// <summary>The tutorial starts it, and there is no other way into its level.</summary>
    public static readonly Stage Tutorial = new(0, 0, LevelDifficulty.Easy);

    public static IEnumerable<WorldConfig> Worlds => Content.AllLoaded<WorldConfig>().OrderBy(world => world.Index);

    public static IEnumerable<LevelConfig> Levels => Worlds.SelectMany(world => world.LevelConfigs);

    /// <summary>Everything that a player is meant to play.</summary>
    public static IEnumerable<Stage> Stages =>
        from world in Worlds
        from level in world.LevelConfigs
        from difficulty in (LevelDifficulty[])[LevelDifficulty.Easy, LevelDifficulty.Medium, LevelDifficulty.Hard]
        let stage = new Stage(world.Index, level.LevelIndex, difficulty)
        where stage == Tutorial || stage with { Difficulty = Tutorial.Difficulty } != Tutorial
        select stage;

    public static LevelConfig LevelOf(Stage stage) => Worlds.First(world => world.Index == stage.World).LevelConfigs[stage.Level];

    public static StagePlan PlanOf(Stage stage)
    {
        var level = LevelOf(stage);
        return stage.Difficulty switch
        {
            LevelDifficulty.Easy => new StagePlan(level.EasyEnemies, level.EasyWaveEnemies, level.EasyRewards, level.EasyScrap),
            LevelDifficulty.Medium => new StagePlan(level.MediumEnemies, level.MediumWaveEnemies, level.MediumRewards, level.MediumScrap),
            _ => new StagePlan(level.HardEnemies, level.HardWaveEnemies, level.HardRewards, level.HardScrap),
        };
    }

    /// <summary>The stages that a player comes to by winning the tutorial and then everything that opens.</summary>
    public static List<Stage> Reachable()
    {
        var save = new SaveData();
        var reached = new List<Stage>();
        for (List<Stage> opened = [Tutorial]; opened.Count > 0; opened = [.. Stages.Except(reached).Where(IsOpen)])
        {
            reached.AddRange(opened);
            opened.ForEach(stage => save.OnLevelCompleted(stage.World, stage.Level, stage.Difficulty));
        }

        return reached;

        bool IsOpen(Stage stage) => save.IsLevelUnlocked(LevelOf(stage), stage.Difficulty);
    }
}
