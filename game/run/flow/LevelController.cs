namespace Velmora.Core.Gameplay;

/// <summary>Owns the worlds, knows which level is current, and starts, completes and quits a run of it.</summary>
public sealed class LevelController : Component
{
    private const int WorldCount = 4;

    private static readonly Dictionary<int, WorldConfig> _worldConfigs = [];

    public static event Action? OnWorldSwitch;

    /// <summary>A run starts: the level data is set and the run systems are reset, but the intro has not begun.</summary>
    public static event Action? OnLevelStarted;

    /// <summary>A level counts as completed. Handlers that credit the player for it check <see cref="IsCompletionForced"/>.</summary>
    public static event Action? OnLevelCompleted;

    /// <summary>The player has left for the map. A restart does not raise it.</summary>
    public static event Action? OnLevelQuit;

    public static int CurrentWorldIndex { get; private set; }

    public static WorldConfig CurrentWorldConfig { get; private set; } = null!;

    public static int CurrentLevelIndex { get; private set; }

    /// <summary>The level of the current or last run. Absent until a level has been set.</summary>
    public static LevelConfig CurrentLevelConfig { get; private set; } = null!;

    public static LevelKey CurrentLevelKey => LevelKey.Current;

    /// <summary>Counts up as each run starts and as the player leaves one, so that what a run left waiting can tell it is over.</summary>
    public static int RunNumber { get; private set; }

    /// <summary>True while <see cref="OnLevelCompleted"/> announces a level that was granted, which need not be the current one.</summary>
    public static bool IsCompletionForced { get; private set; }

    public static IReadOnlyDictionary<int, WorldConfig> GetWorldConfigs() => _worldConfigs;

    public static WorldConfig GetWorldConfig(int index) => _worldConfigs[index];

    public static LevelConfig GetLevelConfig(int worldIndex, int levelIndex) => _worldConfigs[worldIndex].LevelConfigs[levelIndex];

    public static BossConfig? GetBossConfig() => CurrentLevelConfig?.BossConfig;

    public static void SetWorld(int worldIndex)
    {
        CurrentWorldConfig = _worldConfigs[worldIndex];
        CurrentWorldIndex = worldIndex;
        OnWorldSwitch?.Invoke();
    }

    public static void SetLevelData(int worldIndex, int levelIndex, int waveIndex, LevelDifficulty difficultyType)
    {
        SetWorld(worldIndex);
        CurrentLevelConfig = CurrentWorldConfig.LevelConfigs[levelIndex];
        CurrentLevelIndex = levelIndex;
        WaveController.SetWave(waveIndex);
        CurrentLevelConfig.DifficultyType = difficultyType;
    }

    /// <summary>
    /// Starts a run. A run that ended without being left (a restart from the death screen, a level started over a run) is paid
    /// first, in a write of its own, so that the new run's first wave end cannot replace what the player was shown.
    /// </summary>
    public static void StartLevel(int worldIndex, int levelIndex, int waveIndex)
    {
        RewardsController.PayEndedRun();
        RunNumber++;
        SetLevelData(worldIndex, levelIndex, waveIndex, DifficultyController.CurrentDifficulty);
        ResetRunSystems();
        OnLevelStarted?.Invoke();
        StartGame();
    }

    public static void RestartLevel() => StartLevel(CurrentWorldIndex, CurrentLevelIndex, 0);

    public static void StartGame() => GameplayTransitions.StartIntroTransition();

    /// <summary>Leaves the run. What leaving pays and uses up reaches the save in one write.</summary>
    public static void QuitLevel()
    {
        using var transaction = SaveDataController.BeginTransaction();
        RunNumber++;
        EntitiesController.ClearAllEnemies();
        OnLevelQuit?.Invoke();
    }

    public static void OnCurrentLevelCompleted() => OnLevelCompleted?.Invoke();

    /// <summary>Raises <see cref="OnLevelCompleted"/> so that the map refreshes, without crediting the current level.</summary>
    public static void AnnounceForcedCompletion()
    {
        IsCompletionForced = true;
        try
        {
            OnLevelCompleted?.Invoke();
        }
        finally
        {
            IsCompletionForced = false;
        }
    }

    protected override void OnCreated()
    {
        LoadWorlds();
        SetWorld(0);
        WaveController.OnWaveCompleted += OnWaveCompleted;
    }

    private static void LoadWorlds()
    {
        for (var i = 0; i < WorldCount; i++)
        {
            EngineLog.Info($"[LevelController] Loading World {i}");
            var world = Content.Load<WorldConfig>($"DataAssets/Configs/Worlds/WorldConfig_{i}");
            _worldConfigs.Add(world.Index, world);
        }
    }

    private static void ResetRunSystems()
    {
        WaveCurrencyController.ResetCurrency();
        EntitiesController.ClearAllEnemies();
        RerollController.Reset();
    }

    private static void OnWaveCompleted()
    {
        EngineLog.Warning(
            $"[LevelController] WaveCompleted. WaveIndex: {WaveController.CurrentWaveIndex}. LastWave: {WaveController.IsLastWave}");
        if (WaveController.IsLastWave)
            OnCurrentLevelCompleted();
    }
}
