namespace Velmora.Core.Gameplay;

/// <summary>Ties a run together: readies the field for each wave, picks the screen that follows it, and pauses and leaves.</summary>
public sealed class GameplayController : Component
{
    /// <summary>Raised with the new <see cref="IsGameInProgress"/> whenever it is set, changed or not.</summary>
    public static event Action<bool>? OnGameStateChanged;

    public static GameplayController Instance { get; private set; } = null!;

    /// <summary>Enemies, weapons and the wave clock run. Pauses, dialogues, death and leaving clear it; a won wave does not.</summary>
    public static bool IsGameInProgress { get; private set; }

    public static void StartLevel(int worldIndex, int levelIndex, int waveIndex) =>
        LevelController.StartLevel(worldIndex, levelIndex, waveIndex);

    /// <summary>
    /// Starts a level over whatever the last run left up, as the death screen's restart does: the game runs again, and that run's
    /// screens and popups close. A revive popup closes as its run ends, without the death it would otherwise bring.
    /// </summary>
    public void StartLevelOver(int worldIndex, int levelIndex)
    {
        ResumeGame();
        ScreenManager.OpenScreen(ScreenType.None);
        LevelController.StartLevel(worldIndex, levelIndex, 0);
        PopupManager.CloseAll();
    }

    /// <summary>Starts the intro of the next wave.</summary>
    public static void StartGame() => GameplayTransitions.StartIntroTransition();

    /// <summary>Readies the player for a wave and hides them at the origin until the entrance brings them in.</summary>
    public static void SetupPlayer()
    {
        if (!EntitiesController.Player.Exists())
            EntitiesController.SpawnPlayer(PlayerConfigProvider.GetPlayerConfig(isTutorial: false)).ResetPlayer();

        var player = EntitiesController.Player;
        if (WaveController.IsFirstWave)
            player.ResetPlayer();

        player.Refresh();
        player.Position = Vector3.Zero;
        player.SetActive(false);
        CameraController.ResetCameras();
    }

    public void SetGameState(bool state)
    {
        IsGameInProgress = state;
        OnGameStateChanged?.Invoke(state);
    }

    public void PauseGame()
    {
        Clock.Scale = 0f;
        SetGameState(false);
    }

    public void ResumeGame()
    {
        Clock.Scale = 1f;
        SetGameState(true);
    }

    /// <summary>Leaves the run for the map through a fade. A run started while the screen is dark is not the one left.</summary>
    public void ExitToMainMenu()
    {
        var run = LevelController.RunNumber;
        ScreenFader.FadeIn(() =>
        {
            if (run == LevelController.RunNumber)
                ScreenManager.OpenScreen(ScreenType.Map);
            ScreenFader.FadeOut(() =>
            {
                if (run == LevelController.RunNumber)
                    QuitRun();
            });
        });
    }

    /// <summary>Gives the wave up, which counts as a death.</summary>
    public void LeaveFromWave()
    {
        WaveController.EndWave();
        ScreenManager.OpenScreen(ScreenType.Death);
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        WaveController.OnWaveEnd += OnWaveEnd;
        GameplayTransitions.OnIntroStarted += OnIntroStarted;
        GameplayTransitions.OnIntroCompleted += () => SetGameState(true);
        GameplayTransitions.OnOutroStarted += OnOutroStarted;
        GameplayTransitions.OnOutroCompleted += OnOutroCompleted;
        LevelController.OnLevelStarted += () => EntitiesController.KillAllEnemies(isRestart: true);
    }

    private static void OnIntroStarted()
    {
        EntitiesController.ClearAllEnemies();
        SetupPlayer();
        WaveCurrencyController.ClearExistingCurrency(countDouble: false);
    }

    private static void OnOutroStarted()
    {
        WaveCurrencyController.SetForceCurrencyDisabled(true);
        try
        {
            EntitiesController.KillAllEnemies(isRestart: true);
        }
        finally
        {
            WaveCurrencyController.SetForceCurrencyDisabled(false);
        }
    }

    private static void OnOutroCompleted()
    {
        if (!TutorialManager.IsTutorialIntroBattleCompleted())
            EngineLog.Warning("[GameplayController] Tutorial is not completed!");
        else if (WaveController.CurrentWaveIndex == WaveController.WaveCount)
            ScreenManager.OpenScreen(ScreenType.LevelEnd);
        else if (EntitiesController.Player.ExperienceProcessor.ShouldLevelup)
            ScreenManager.OpenScreen(ScreenType.Levelup);
        else
            OpenShop();
    }

    private static void OpenShop()
    {
        Clock.Scale = 1f;
        ScreenManager.OpenScreen(ScreenType.Postwave, isFadeIn: true);
    }

    private void OnWaveEnd()
    {
        if (!EntitiesController.Player.HealthProcessor.IsAlive)
            SetGameState(false);
    }

    private void QuitRun()
    {
        Clock.Scale = 1f;
        SetGameState(false);
        LevelController.QuitLevel();
    }
}
