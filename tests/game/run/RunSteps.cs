namespace Velmora.Tests.Run;

/// <summary>The steps that the scenarios of a run share.</summary>
internal static class RunSteps
{
    public static PlayerEntity Player => EntitiesController.Player;

    /// <summary>Starts a level with a hero whom nothing hurts, since these scenarios are about the flow and not the fight.</summary>
    public static void StartUnharmed(int world, int level, int wave = 0, Progress progress = Progress.AfterTutorial)
    {
        Game.Start(progress);
        RunSetup.ShieldPlayer();
        Game.StartLevel(world, level, wave);
    }

    /// <summary>Starts a level in which nothing spawns but what the scenario puts there.</summary>
    public static void StartEmpty(int world, int level, int wave = 0)
    {
        Game.Start();
        EntitiesController.StopEnemySpawn();
        LevelController.GetLevelConfig(world, level).CurrencyEntityConfig = null;
        Game.StartLevel(world, level, wave);
    }

    public static void WaitFor(ScreenType screen, float seconds = 15f)
    {
        Sim.Until(() => Sight.IsShown(screen), seconds, $"the {screen} screen");
        Game.Settle();
    }

    public static void RunClockOut()
    {
        WaveController.CurrentWaveTime = 0.01f;
        Sim.Frames(2);
    }

    /// <summary>Takes the first card of every level-up and leaves the shop for the next wave.</summary>
    /// <param name="waitsForHud">Whether to return only once the next wave's HUD is open.</param>
    /// <returns>How many level-ups there were.</returns>
    public static int GoOnToNextWave(bool waitsForHud = true)
    {
        var levelUps = 0;
        Sim.Until(() => Sight.IsShown(ScreenType.Levelup) || Sight.IsShown(ScreenType.Postwave));
        for (Game.Settle(); Sight.IsShown(ScreenType.Levelup); Sim.Seconds(1.5f))
        {
            Finger.Tap("Card1/Face");
            levelUps++;
        }

        WaitFor(ScreenType.Postwave);
        Finger.Tap("NextWave");
        if (waitsForHud)
            WaitFor(ScreenType.Gameplay);
        return levelUps;
    }

    public static void ExitToMap()
    {
        Finger.Tap("Exit");
        WaitFor(ScreenType.Map);
        Game.Settle();
    }

    /// <summary>Leaves the level from the pause screen, through its confirmation and the death screen, to the map.</summary>
    public static void LeaveThroughThePause()
    {
        Finger.Tap("PauseButton");
        Finger.Tap("Leave");
        Game.Settle();
        Finger.Tap("Red");
        WaitFor(ScreenType.Death);
        ExitToMap();
    }

    /// <summary>The coins that leaving the level pays for that many waves won, on Easy.</summary>
    public static int CoinsFor(LevelConfig level, int waves) => level.EasyRewards[0].Amount / level.WaveCount * waves;

    public static bool IsCompleted(int world, int level) => SaveDataController.IsLevelCompleted(world, level, LevelDifficulty.Easy);
}
