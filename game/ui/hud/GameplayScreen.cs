/*
 * Keeps the HUD's labels and bars in step with the run by listening to game events. Subscriptions
 * come in two groups: those made in OnCreated stay while the screen is closed, while those for
 * health, experience and level are added in Open and removed in Close. Events tell only of
 * changes, so both methods also push current values by hand. What the tutorial has unlocked is
 * read from the save data in UpdateVisual, separately from the values shown.
 */
namespace Velmora.UI.Screens;

/// <summary>The HUD of a wave. The tutorial unlocks its elements one by one.</summary>
public sealed class GameplayScreen : ScreenBase
{
    /// <summary>From this many seconds left the count-down is red.</summary>
    private const int LastSeconds = 3;

    [Authored, Required] private Button _pauseButton = null!;
    [Authored, Required] private Label _waveIndexText = null!;
    [Authored, Required] private Label _waveTimerCounterText = null!;
    [Authored, Required] private CustomBarDisplay _healthBarDisplay = null!;
    [Authored, Required] private CustomBarDisplay _experienceBarDisplay = null!;
    [Authored, Required] private Label _levelText = null!;
    [Authored, Required] private CustomBarDisplay _bossHealthBarDisplay = null!;
    [Authored, Required] private Label _bossName = null!;
    [Authored, Required] private SceneObject _doubleMicrochipCurrencyCounter = null!;
    [Authored, Required] private SceneObject _microchipCurrencyCounter = null!;
    [Authored, Required] private SceneObject _killCounter = null!;
    [Authored, Required] private Label _microChipCurrencyText = null!;
    [Authored, Required] private Label _doubleValueText = null!;
    [Authored, Required] private Label _killCounterText = null!;

    /// <summary>Found in the scene, as a cutscene may need the HUD before it has ever been open.</summary>
    public static GameplayScreen Instance => field ??= Scene.FindAll<GameplayScreen>(includeInactive: true).First();

    public static SceneObject DoubleCurrencyView => Instance._doubleMicrochipCurrencyCounter;

    public override ScreenType Type => ScreenType.Gameplay;
    /// <summary>
    /// Worked out at each read, so the answer follows the kind of wave that is current at that
    /// moment.
    /// </summary>
    public override MusicType MusicType => WaveController.IsBossWave ? MusicType.BossFight : MusicType.Battle;

    private static HealthProcessor Health => EntitiesController.Player.HealthProcessor;
    private static ExperienceProccessor Experience => EntitiesController.Player.ExperienceProcessor;

    /// <summary>
    /// Negative time is clamped to zero before it is split, and seconds are padded to two digits:
    /// 75 gives "1:15", 3 gives "0:03" in red, and -2 gives "0:00" in red.
    /// </summary>
    public static string FormatCountDown(int secondsLeft)
    {
        var (minutes, seconds) = Math.DivRem(Math.Max(secondsLeft, 0), 60);
        var time = $"{minutes}:{seconds:00}";
        return secondsLeft <= LastSeconds ? $"<color=#FF0000>{time}</color>" : time;
    }

    public override void Open()
    {
        base.Open();
        EngineLog.Info("Subscribing UpdateHealthBarSmooth to OnHealthChanged.");
        // Health events belong to the current player's processor, while the two experience events
        // below are static. Each subscription has its counterpart in Close; without it, every
        // reopening would add one more handler for the same event.
        Health.OnHealthChanged += UpdateHealthBarSmooth;
        ExperienceProccessor.OnExperienceChange += UpdateExperienceBar;
        ExperienceProccessor.OnLevelChange += ShowLevel;

        ShowKills(EntitiesController.WaveKillCount);
        // Instant fills put the trail at the current value too, so opening the HUD does not play a
        // catch-up from whatever the bar showed before.
        _healthBarDisplay.SetFill(Health.CurrentHealth, Health.MaxHealth, isInstant: true);
        _experienceBarDisplay.SetFill(Experience.Experience, Experience.LevelCap, isInstant: true);
        ShowLevel(Experience.Level);
        if (!EntitiesController.Boss.Exists())
            _bossHealthBarDisplay.SetActive(false);

        UpdateVisual();
    }

    public override void Close()
    {
        base.Close();
        EngineLog.Info("UnSubscribing UpdateHealthBarSmooth to OnHealthChanged.");
        Health.OnHealthChanged -= UpdateHealthBarSmooth;
        ExperienceProccessor.OnExperienceChange -= UpdateExperienceBar;
        ExperienceProccessor.OnLevelChange -= ShowLevel;
    }

    /// <summary>Fades the bar in where it stands, whatever <paramref name="moveDuration"/> is.</summary>
    public void ShowHealthBar(float moveDuration) => _healthBarDisplay.SetVisibility(true, isInstant: false);

    /// <summary>
    /// Presents the boss at full health by passing the maximum as both values. With no boss the
    /// maximum is 0, which the bar shows as "0/0" and empty, since it does not divide by a maximum
    /// of zero.
    /// </summary>
    public void ShowBossBar()
    {
        var maxHealth = EntitiesController.Boss?.HealthProcessor.MaxHealth ?? 0;
        _bossHealthBarDisplay.SetVisibility(true, isInstant: false);
        _bossHealthBarDisplay.SetFill(maxHealth, maxHealth, isInstant: true);
        _bossName.Text = LevelController.GetBossConfig()?.Name ?? "";
    }

    /// <summary>Shows the elements that the tutorial has unlocked.</summary>
    public void UpdateVisual()
    {
        var save = SaveDataController.Data;
        // Unlike the elements below, which are switched on or off by their flags, the experience
        // bar is only ever shown here. Each call with the flag set restarts its fade from
        // transparent, and so does each opening of the HUD.
        if (save.IsExpirienseUnlocked)
            _experienceBarDisplay.SetVisibility(true, isInstant: false);

        _doubleMicrochipCurrencyCounter.SetActive(save.IsDoubleChipUnlocked);
        _microchipCurrencyCounter.SetActive(save.IsMicroChipUnlocked);
        _waveTimerCounterText.SetActive(save.IsWaveTextTimerUnlocked);
        _waveIndexText.SetActive(save.IsWaveIndexUnlocked);
        _killCounter.SetActive(save.IsKillCounterUnlocked);
    }

    protected override void OnCreated()
    {
        _pauseButton.SetListener(OnPauseButtonClick);
        // Close leaves the subscriptions made here in place, so the wave, currency and kill labels
        // are already up to date when the HUD opens again.
        WaveController.OnWaveTimeChanged += ShowWave;
        WaveCurrencyController.OnCurrencyValueChanged += ShowCurrency;
        WaveCurrencyController.OnDoubleCurrencyValueChanged += amount => _doubleValueText.Text = $"{amount}";
        EntitiesController.OnEnemyDeath += (_, _) => ShowKills(EntitiesController.WaveKillCount);
        LevelController.OnLevelStarted += () => ShowKills(0);

        // The HUD opens before the count of the last wave is cleared.
        WaveController.OnWaveStarted += () => ShowKills(0);
        EntitiesController.OnBossDeath += (_, _) => _bossHealthBarDisplay.SetVisibility(false, isInstant: false);
        BossEntity.OnBossHealthChange += UpdateBossBar;

        // The HUD is created as it first opens, and has missed what was announced until then.
        ShowWave((int)WaveController.CurrentWaveTime);
        ShowCurrency(WaveCurrencyController.CurrentCurrencyAmount);
    }

    private static void OnPauseButtonClick()
    {
        // The game is paused before the pause screen opens over it.
        GameplayController.Instance.PauseGame();
        ScreenManager.OpenScreen(ScreenType.Pause);
        SoundFXManager.PlayClip(UISFXType.UIClick);
    }

    private void ShowWave(int secondsLeft)
    {
        // A boss wave replaces the number with a word and returns early, leaving the timer label
        // with its last text.
        if (WaveController.IsBossWave)
        {
            _waveIndexText.Text = "Boss";
            return;
        }

        // The index counts from zero and the label from one, so index 4 reads "Wave: 5".
        _waveIndexText.Text = $"Wave: {WaveController.CurrentWaveIndex + 1}";
        _waveTimerCounterText.Text = FormatCountDown(secondsLeft);
    }

    private void UpdateBossBar(int health)
    {
        // Health news that arrives when there is no boss is ignored, as the maximum could not be
        // read. The fill is not instant, so the main bar jumps and the trail follows.
        if (EntitiesController.Boss is { } boss)
            _bossHealthBarDisplay.SetFill(health, boss.HealthProcessor.MaxHealth);
    }

    /// <summary>
    /// The event carries only the new health; the maximum is read afresh, so a raised maximum
    /// appears with the next health change.
    /// </summary>
    private void UpdateHealthBarSmooth(int health) => _healthBarDisplay.SetFill(health, Health.MaxHealth);

    /// <summary>
    /// The level cap is also read at each event, so the share is measured against the cap in force
    /// at that time.
    /// </summary>
    private void UpdateExperienceBar(int experience) => _experienceBarDisplay.SetFill(experience, Experience.LevelCap);

    private void ShowLevel(int level) => _levelText.Text = $"{level}";

    private void ShowKills(int kills) => _killCounterText.Text = $"{kills}";

    private void ShowCurrency(int amount) => _microChipCurrencyText.Text = $"{amount}";
}
