namespace Velmora.Core.Gameplay;

/// <summary>The wave clock: it counts each wave down and raises the ticks that pace spawning, hazards and the chest.</summary>
public sealed class WaveController : Component
{
    private const int RegularTicksPerBigTick = 5;

    // Carries over between waves and runs.
    private static int _bigTickCounter;
    private static bool _shouldCheckTime;
    private static bool _hasTimeLimit;
    private static bool _hasEnded = true;

    public static event Action? OnWaveStarted;

    /// <summary>The whole seconds left: at the wave's start and whenever they change.</summary>
    public static event Action<int>? OnWaveTimeChanged;

    /// <summary>Once per second of the countdown.</summary>
    public static event Action? OnWaveRegularTick;

    /// <summary>After every fifth regular tick.</summary>
    public static event Action? OnWaveBigTick;

    /// <summary>The wave is won. Handlers still see its index.</summary>
    public static event Action? OnWaveCompleted;

    /// <summary>The wave is over: won, lost or left.</summary>
    public static event Action? OnWaveEnd;

    /// <summary>Counted from 0, so between waves it is the number of waves completed.</summary>
    public static int CurrentWaveIndex { get; private set; }

    public static int WaveCount { get; private set; }

    /// <summary>Seconds left.</summary>
    public static float CurrentWaveTime { get; set; }

    /// <summary>Seconds that the whole wave lasts.</summary>
    public static int MaxWaveTime { get; private set; } = 30;

    /// <summary>A hint for presentation that the wave shows no timer; the clock itself ignores it.</summary>
    public static bool IsWaveTimerDisabled { get; private set; } = true;

    /// <summary>The last wave started has been won or ended; the next has not started yet.</summary>
    public static bool IsWaveOver => _hasEnded;

    public static bool IsFirstWave => CurrentWaveIndex == 0;

    public static bool IsLastWave => CurrentWaveIndex == WaveCount - 1;

    public static bool IsBossWave => IsLastWave && LevelController.CurrentLevelConfig.ContainsBoss;

    public static void SetWave(int waveIndex) => CurrentWaveIndex = waveIndex;

    public static void StartWave()
    {
        ApplyTimings(LevelController.CurrentLevelConfig);
        _hasEnded = false;
        _hasTimeLimit = !IsBossWave;
        _shouldCheckTime = _hasTimeLimit;
        OnWaveTimeChanged?.Invoke((int)CurrentWaveTime);
        OnWaveStarted?.Invoke();
        EngineLog.Info("[WaveController] Wave started");
        AnalyticsManager.WaveStarted();
    }

    /// <summary>Wins the wave. One that is over cannot be won again, as it would be by a boss that the outro kills.</summary>
    public static void CompleteWave()
    {
        if (_hasEnded)
            return;

        // The level's completion and the rewards reckoned at the wave end reach the save together.
        using var transaction = SaveDataController.BeginTransaction();
        _hasEnded = true;
        AnalyticsManager.WaveCompleted();
        OnWaveCompleted?.Invoke();
        CurrentWaveIndex++;
        EndWave();
        EngineLog.Info($"Current Wave index = {CurrentWaveIndex}");
    }

    public static void EndWave()
    {
        EngineLog.Info("[WaveController] EndWave");
        _hasEnded = true;
        _shouldCheckTime = false;
        OnWaveEnd?.Invoke();
    }

    public static void PauseWave() => _shouldCheckTime = false;

    public static void ResumeWave() => _shouldCheckTime = true;

    public static void OnPlayerKnocked()
    {
        EngineLog.Info("[WaveController] OnPlayerKnocked");
        PauseWave();
    }

    public static void OnPlayerRevived()
    {
        EngineLog.Info("[WaveController] OnPlayerRevived");
        if (_hasTimeLimit && !_hasEnded)
            ResumeWave();
    }

    public static void OnBossDeath(BossEntity boss) => CompleteWave();

    public static void SetInfiniteWaveTime()
    {
        PauseWave();
        _hasTimeLimit = false;
        IsWaveTimerDisabled = true;
        CurrentWaveTime = float.MaxValue;
    }

    public static void SetWaveTimeFromConfig(LevelConfig levelConfig)
    {
        EnableWaveTimer();
        ApplyTimings(levelConfig);
        _hasTimeLimit = !(IsLastWave && levelConfig.ContainsBoss);
        EngineLog.Info($"Wave time set from config: {CurrentWaveTime} seconds.");
    }

    public static void EnableWaveTimer() => IsWaveTimerDisabled = false;

    protected override void OnCreated()
    {
        PlayerEntity.OnPlayerDeath += EndWave;
        PlayerEntity.OnPlayerKnocked += OnPlayerKnocked;
        PlayerEntity.OnPlayerRevive += OnPlayerRevived;

        // The end of the boss's dying, not the blow: the outro kills the boss once more.
        EntitiesController.OnBossDied += OnBossDeath;
        GameplayTransitions.OnIntroCompleted += StartWave;
    }

    protected override void OnFrame()
    {
        if (!_shouldCheckTime || !GameplayController.IsGameInProgress || !SaveDataController.Data.IsEnemySpawnEnabled)
            return;

        var timeLeft = CurrentWaveTime - Clock.Delta;
        if ((int)timeLeft != (int)CurrentWaveTime)
            Tick((int)timeLeft);

        CurrentWaveTime = timeLeft;
        if (timeLeft <= 0f)
            CompleteWave();
    }

    private static void Tick(int secondsLeft)
    {
        OnWaveTimeChanged?.Invoke(secondsLeft);
        OnWaveRegularTick?.Invoke();
        if (++_bigTickCounter < RegularTicksPerBigTick)
            return;

        OnWaveBigTick?.Invoke();
        _bigTickCounter = 0;
    }

    private static void ApplyTimings(LevelConfig level)
    {
        var isDebug = DebugSettingsManager.GetBool(DebugSettingType.IsWaveTimingsDebug);
        WaveCount = isDebug ? DebugSettingsManager.GetInt(DebugSettingType.WaveCount) : level.WaveCount;
        MaxWaveTime = isDebug ? DebugSettingsManager.GetInt(DebugSettingType.WaveTime) : level.GetWaveTime(CurrentWaveIndex);
        CurrentWaveTime = MaxWaveTime;
    }
}
