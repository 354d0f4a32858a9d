namespace Velmora.Core.Tutorial;

/// <summary>Walks a new player through the authored script, one step at a time, and answers which features it has unlocked.</summary>
public static class TutorialManager
{
    private const string ConfigPath = "DataAssets/Tutorial/IntroTutorialConfig";
    private const int ReportedStart = -1;
    private const int ReportedFinish = -2;

    private static TutorialConfig _tutorialConfig = null!;
    private static TutorialStepConfig _currentStepConfig = null!;

    public static bool IsTutorialCompleted { get; set; }

    /// <summary>Counted from 0 across all sequences.</summary>
    public static int CurrentStepIndex { get; private set; }

    public static bool IsMainAbilityUnlocked => Save.IsMainAbilityUnlocked;
    public static bool IsSecondAbilityUnlocked => Save.IsSecondAbilityUnlocked;
    public static bool IsExpirienseUnlocked => Save.IsExpirienseUnlocked;
    public static bool IsEnemySpawnEnabled => Save.IsEnemySpawnEnabled;
    public static bool IsHealthBarUnlocked => Save.IsHealthBarUnlocked;
    public static bool IsDoubleChipUnlocked => Save.IsDoubleChipUnlocked;
    public static bool IsPlayerUnlocked => Save.IsPlayerUocked;
    public static bool IsMicroChipUnlocked => Save.IsMicroChipUnlocked;
    public static bool IsKillCounterUnlocked => Save.IsKillCounterUnlocked;
    public static bool IsWaveTimerTextUnlocked => Save.IsWaveTextTimerUnlocked;
    public static bool IsWaveTextUnlocked => Save.IsWaveIndexUnlocked;

    private static SaveData Save => SaveDataController.Data;

    public static void Init()
    {
        FetchPrefs();
        LoadTutorialConfig();
    }

    public static void FetchPrefs() => (IsTutorialCompleted, CurrentStepIndex) = SaveDataController.LoadTutorialProgress();

    public static void LoadTutorialConfig()
    {
        _tutorialConfig = Content.Load<TutorialConfig>(ConfigPath);
        if (!IsTutorialCompleted && _tutorialConfig.GetStepAtIndex(CurrentStepIndex) is null)
        {
            EngineLog.Error($"[TutorialManager] The saved step {CurrentStepIndex} is not in the script. Starting from the first step.");
            CurrentStepIndex = 0;
        }

        _currentStepConfig = _tutorialConfig.GetStepAtIndex(CurrentStepIndex)!;
    }

    public static void StartTutorial()
    {
        if (CurrentStepIndex == 0)
            Report(ReportedStart);

        // After a restart nothing else would bring up the screen that such a step waits for.
        if (_currentStepConfig is ScreenOpenedStepConfig step)
            ScreenManager.OpenScreen(step.ScreenType, isFadeIn: true, step.OnTutorialStepStarted);
        else
            _currentStepConfig.OnTutorialStepStarted();
    }

    /// <summary>Completes the current step and starts the next. Steps that end as they start nest inside this call.</summary>
    public static void ProceedTutorial()
    {
        var completed = _currentStepConfig;
        EngineLog.Info($"[TutorialManager] Proceeding tutorial. Current Step: {CurrentStepIndex}. CurrentStepName: {completed.AssetName}");
        completed.OnTutorialStepCompleted();
        if (_tutorialConfig.GetStepsAmount() == CurrentStepIndex + 1)
        {
            CompleteTutorial();
            return;
        }

        Report(++CurrentStepIndex);
        if (completed.IsTrackable)
            SaveProgress();

        _currentStepConfig = _tutorialConfig.GetStepAtIndex(CurrentStepIndex)!;
        EngineLog.Info($"[TutorialManager] Invoking OnTutorialStepStarted for {_currentStepConfig.AssetName}");
        _currentStepConfig.OnTutorialStepStarted();
    }

    /// <summary>
    /// Saves now the progress that the next trackable step saves when it completes. A step whose effect the steps up to that one
    /// only show calls it in the write of that effect, so that a restart does not play the effect again.
    /// </summary>
    public static void SaveProgressToNextCheckpoint()
    {
        var checkpoint = CurrentStepIndex;
        while (_tutorialConfig.GetStepAtIndex(checkpoint) is { IsTrackable: false })
            checkpoint++;

        // Past the last step the tutorial completes, which only its own end records.
        if (checkpoint + 1 < _tutorialConfig.GetStepsAmount())
            SaveDataController.SaveTutorialProgress(IsTutorialCompleted, checkpoint + 1);
    }

    /// <summary>
    /// Whether the script, played on from the current step, starts the level again before it next saves its progress, as it
    /// does after a restart that resumes before such a step.
    /// </summary>
    public static bool IsLevelPlayedBeforeNextCheckpoint(int worldIndex, int levelIndex)
    {
        for (var index = CurrentStepIndex; _tutorialConfig.GetStepAtIndex(index) is { } step; index++)
        {
            if (step.PlayedLevel == (worldIndex, levelIndex))
                return true;
            if (step.IsTrackable)
                return false;
        }

        return false;
    }

    public static bool IsTutorialIntroBattleCompleted() => SaveDataController.IsLevelCompleted(0, 0, LevelDifficulty.Easy);

    /// <summary>Unlocks everything but the player's own items, in memory only.</summary>
    public static void SkipTutorial()
    {
        IsTutorialCompleted = true;
        Save.IsMainAbilityUnlocked = true;
        Save.IsSecondAbilityUnlocked = true;
        Save.IsExpirienseUnlocked = true;
        Save.IsEnemySpawnEnabled = true;
        Save.IsHealthBarUnlocked = true;
        Save.IsDoubleChipUnlocked = true;
        Save.IsMicroChipUnlocked = true;
        Save.IsKillCounterUnlocked = true;
        Save.IsWaveTextTimerUnlocked = true;
        Save.IsWaveIndexUnlocked = true;
        EngineLog.Info("[TutorialManager] Tutorial skipped. All features unlocked.");
    }

    private static void CompleteTutorial()
    {
        IsTutorialCompleted = true;
        Report(ReportedFinish);
        SaveProgress();
    }

    private static void SaveProgress() => SaveDataController.SaveTutorialProgress(IsTutorialCompleted, CurrentStepIndex);

    private static void Report(int progress) => DevToDevHandler.Tutorial(progress);
}
