namespace Driver;

/// <summary>Starts the real game inside a <see cref="Sandbox"/> and brings it to where a scenario begins.</summary>
public static class Game
{
    /// <summary>Seconds that a fade or a popup's animation needs to be over.</summary>
    private const float SettleSeconds = 0.6f;

    /// <summary>The loading screen has nothing to miss, so it is passed in long frames.</summary>
    private const float LoadingFrameSeconds = 0.1f;

    private const float MaxLoadingSeconds = 60f;

    /// <summary>Launches on whatever the data folder holds and plays the first frame, in which the save is loaded.</summary>
    public static void Launch(int seed = 1, bool isDebug = false)
    {
        GameApp.Launch(Sim.Options(seed) with { IsDebug = isDebug });
        Sim.Frames();
    }

    /// <summary>Launches on a prepared save and goes to the map.</summary>
    /// <param name="adjust">Changes the save before it is written.</param>
    public static void Start(
        Progress progress = Progress.AfterTutorial, Action<SaveData>? adjust = null, int seed = 1, bool isDebug = false)
    {
        GameApp.StartEngine(Sim.Options(seed) with { IsDebug = isDebug });
        var save = PreparedSave.Create(progress);
        adjust?.Invoke(save);
        PreparedSave.Write(save);
        GameApp.OpenScene();
        Sim.Frames();
        PassLoading();
    }

    /// <summary>Launches on whatever the data folder holds and passes the loading screen: a restart, in a second sandbox.</summary>
    public static void Resume(int seed = 1)
    {
        Launch(seed);
        PassLoading();
    }

    /// <summary>Waits the loading screen out, accepting the consent dialog if it comes.</summary>
    public static void PassLoading()
    {
        for (var deadline = Clock.RealTime + MaxLoadingSeconds; Sight.IsShown(ScreenType.Loading); Sim.Step(LoadingFrameSeconds))
        {
            if (Clock.RealTime > deadline)
                throw Sim.Failure("The loading screen never ended.");
            Finger.TryTap("AcceptAll");
        }

        Settle();
    }

    /// <summary>Starts a level as its overview's button does, and waits for the wave to be under way.</summary>
    public static void StartLevel(int world, int level, int wave = 0, LevelDifficulty difficulty = LevelDifficulty.Easy)
    {
        LevelController.SetLevelData(world, level, wave, difficulty);
        LevelController.StartLevel(world, level, wave);
        WaitForWave();
    }

    public static void WaitForWave() => Sim.Until(() => GameplayController.IsGameInProgress && Sight.IsShown(ScreenType.Gameplay), 60f);

    /// <summary>Opens a screen directly, for a scenario that is not about the way there.</summary>
    public static void Open(ScreenType screen)
    {
        ScreenManager.OpenScreen(screen);
        Settle();
    }

    /// <summary>Lets fades and popup animations finish.</summary>
    public static void Settle() => Sim.Seconds(SettleSeconds);

    /// <summary>Waits for a rewarded video to play to its end and close.</summary>
    public static void WatchAd()
    {
        Sim.Seconds(6f);
        Settle();
    }

    /// <summary>Moves the wall clock and lets the timers notice.</summary>
    public static void SkipTime(TimeSpan by)
    {
        Sim.Time.Jump(by);
        Sim.Seconds(1.1f);
    }
}
