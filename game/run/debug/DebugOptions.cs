/*
 * Holds the options that DebugCommands finds by reflection through the Option attribute, as values
 * to read or set and as actions to run. Switches are kept in DebugSettingsManager, the stat and
 * apparel choices in this object, where actions such as Increment and AddApparel read them.
 * Actions that depend on a level, a wave, a player or enough currency ask Where.Applies first.
 * Setters and the stat, currency and apparel actions end in Announce, which raises PropertyChanged
 * so that a listener can read the value again.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Velmora.Debugging;

/// <summary>The switches and actions by which developers and testers change the running game.</summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    private const string MAIN_CATEGORY_KEY = "1. Main";
    private const string WAVE_CATEGORY_KEY = "2. Wave";
    private const string STATS_CATEGORY_KEY = "3. Stats";
    private const string EDIT_STATS_CATEGORY_KEY = "4. Edit Stats";
    private const string CURRENCY_CATEGORY_KEY = "5. Wave Currency";
    private const string META_APPAREL_CATEGORY_KEY = "6. Meta Apparel";
    private const string DEBUG_CATEGORY_KEY = "9. Debug";
    private const string LEVEL_CATEGORY_KEY = "9. Level Unlock";

    private const int FullHeal = 16383;

    private const string ALevel = "a level";
    internal const string AWave = "a wave being fought";
    /// <summary>
    /// Starts with a comma because it is appended to AWave, giving "a wave being fought, after the
    /// tutorial's first battle".
    /// </summary>
    internal const string FirstBattle = ", after the tutorial's first battle";

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>
    /// Built on first use and then kept, so the stat and apparel choices last from one command to
    /// the next.
    /// </summary>
    public static DebugOptions Current => field ??= new DebugOptions();

    /// <summary>
    /// The number sets the order, and on a tie, as with GodMode and SkipTutorial, reflection order
    /// stays. Scripts name an entry by its member, so a rename changes the command. Having no
    /// setter, this one refuses a value.
    /// </summary>
    [Option(MAIN_CATEGORY_KEY, 0)]
    public string AppVersion => App.Version;

    [Option(MAIN_CATEGORY_KEY, 1)]
    public bool GodMode { get => IsOn(DebugSettingType.PlayerGodMode); set => Switch(DebugSettingType.PlayerGodMode, value); }

    [Option(MAIN_CATEGORY_KEY, 1)]
    public bool SkipTutorial { get => IsOn(DebugSettingType.SkipTutorial); set => Switch(DebugSettingType.SkipTutorial, value); }

    [Option(MAIN_CATEGORY_KEY, 2)]
    public bool IgnoreEnemySpawn
    {
        get => IsOn(DebugSettingType.IgnoreWaveEnemiesSpawn);
        set => Switch(DebugSettingType.IgnoreWaveEnemiesSpawn, value);
    }

    [Option(MAIN_CATEGORY_KEY, 3)]
    public bool ShowDamageMeter { get => IsOn(DebugSettingType.ShowDamageMeter); set => Switch(DebugSettingType.ShowDamageMeter, value); }

    [Option(MAIN_CATEGORY_KEY, 3)]
    public bool ComputeOnlyRealDamage
    {
        get => IsOn(DebugSettingType.DamageMeterComputeOnlyRealDamage);
        set => Switch(DebugSettingType.DamageMeterComputeOnlyRealDamage, value);
    }

    [Option(STATS_CATEGORY_KEY, 0, "Player Stats")]
    public string StatsString => GetPlayerStatsString();

    [Option(EDIT_STATS_CATEGORY_KEY, 1)]
    public StatType StatTypeToEdit { get; set => Store(ref field, value); } = StatType.MaxHealth;

    /// <summary>
    /// Read from the controller at each call. PropertyChanged is raised for it by ChangeCurrency
    /// alone; a chip gathered in play raises the controller's OnCurrencyValueChanged instead.
    /// </summary>
    [Option(CURRENCY_CATEGORY_KEY, 0)]
    public int WaveCurrency => WaveCurrencyController.CurrentCurrencyAmount;

    [Option(META_APPAREL_CATEGORY_KEY, 0)]
    public ApparelSetName ApparelSetName { get; set => Store(ref field, value); } = ApparelSetName.Woodman;

    [Option(META_APPAREL_CATEGORY_KEY, 1)]
    public ApparelSlotType ApparelSlotType { get; set => Store(ref field, value); } = ApparelSlotType.Torso;

    [Option(META_APPAREL_CATEGORY_KEY, 2)]
    public ItemRarity ApparelRarity { get; set => Store(ref field, value); } = ItemRarity.Default;

    /// <summary>
    /// Null when Exists() says no, so callers can rely on ?. and null patterns.
    /// </summary>
    private static PlayerEntity? Player => EntitiesController.Player.Exists() ? EntitiesController.Player : null;

    public static Dictionary<StatType, Stat>? GetPlayerStats()
    {
        if (Player is null)
            EngineLog.Warning("Can't find player");
        return Player?.StatsProcessor.GetStats();
    }

    /// <summary>
    /// Without a player the null becomes an empty dictionary and the text is empty, with a warning
    /// logged at each read. A selected MaxHealth of 100 gives "MaxHealth: 100 &lt;&lt;&lt;&lt;&lt;"
    /// and then a blank line.
    /// </summary>
    public string GetPlayerStatsString() => string.Concat((GetPlayerStats() ?? [])
        .Select(stat => $"{stat.Key}: {stat.Value.GetValue()} {(stat.Key == StatTypeToEdit ? "<<<<<" : "")}\n\n"));

    [Option(MAIN_CATEGORY_KEY, 4)]
    public void KillAllEnemies()
    {
        if (Where.Applies(Where.IsLevelOn, ALevel))
            EntitiesController.KillAllEnemies(isRestart: false);
    }

    [Option(MAIN_CATEGORY_KEY, 5)]
    public void Heal()
    {
        // The condition includes the player, which is what the ! in the call below rests on.
        if (Where.Applies(Where.IsLevelOn && Player is not null, ALevel))
            Player!.HealthProcessor.HealHealth(FullHeal);
    }

    [Option(WAVE_CATEGORY_KEY, 0)]
    public void PauseWaveTimer()
    {
        if (Where.Applies(Where.IsWaveFought, AWave))
            WaveController.PauseWave();
    }

    [Option(WAVE_CATEGORY_KEY, 1)]
    public void ResumeWaveTimer()
    {
        if (Where.Applies(Where.IsWaveFought, AWave))
            WaveController.ResumeWave();
    }

    [Option(WAVE_CATEGORY_KEY, 2)]
    public void CompleteWave()
    {
        if (Where.Applies(Where.IsWaveFought && Where.IsFirstBattleWon, AWave + FirstBattle))
            WaveController.CompleteWave();
    }

    [Option(EDIT_STATS_CATEGORY_KEY, 2, "-5")]
    public void DecrementFive() => EditSelectedStat(-5);

    [Option(EDIT_STATS_CATEGORY_KEY, 3, "-1")]
    public void Decrement() => EditSelectedStat(-1);

    [Option(EDIT_STATS_CATEGORY_KEY, 4, "+1")]
    public void Increment() => EditSelectedStat(1);

    [Option(EDIT_STATS_CATEGORY_KEY, 5, "+5")]
    public void IncrementFive() => EditSelectedStat(5);

    /// <summary>
    /// Spends exactly the balance, so the price check passes, for example 60 against 60. Double
    /// charges stay, unlike with ResetCurrency.
    /// </summary>
    [Option(CURRENCY_CATEGORY_KEY, 1, "Set 0")]
    public void SetZeroCurrency() => SpendCurrency(WaveCurrency);

    /// <summary>
    /// Takes the full amount or nothing: a balance of 60 stays at 60 and is not lowered to 0.
    /// </summary>
    [Option(CURRENCY_CATEGORY_KEY, 2, "-100")]
    public void CurrencyMinus100() => SpendCurrency(100);

    [Option(CURRENCY_CATEGORY_KEY, 3, "-10")]
    public void CurrencyMinus10() => SpendCurrency(10);

    /// <summary>
    /// Raises the balance but not the wave's collected total, so the collection bonus does not grow
    /// with it.
    /// </summary>
    [Option(CURRENCY_CATEGORY_KEY, 4, "+10")]
    public void AddTenCurrency() => ChangeCurrency(WaveCurrencyController.AddCurrency, 10);

    [Option(CURRENCY_CATEGORY_KEY, 5, "+100")]
    public void AddHundredCurrency() => ChangeCurrency(WaveCurrencyController.AddCurrency, 100);

    [Option(META_APPAREL_CATEGORY_KEY, 3, "Add Apparel")]
    public void AddApparel() => GiveApparel([ApparelSlotType]);

    /// <summary>
    /// GetValues returns Default along with the other slots, so it has to be filtered out.
    /// </summary>
    [Option(META_APPAREL_CATEGORY_KEY, 4, "Add Apparel Set")]
    public void AddWholeSet() => GiveApparel(Enum.GetValues<ApparelSlotType>().Where(slot => slot != ApparelSlotType.Default));

    [Option(DEBUG_CATEGORY_KEY, 0)]
    public void ClearData()
    {
        // Preferences also hold the stored consent answer, so that goes too.
        Preferences.DeleteAll();
        SaveDataController.ClearSaveData();
        TimerHandler.ClearTimerData();

        // What the running game holds would reach the cleared files with its next write; a new start reads them as a first launch.
        EngineLog.Info("[DebugOptions] The data is cleared. The game starts again, as at its first launch.");
        App.Restart();
    }

    [Option(DEBUG_CATEGORY_KEY, 1)]
    public void ShowRewardedVideo()
    {
        EngineLog.Info("Showing a rewarded video");
        IronSourceHandler.ShowAdUnit(placement: null);
    }

    [Option(DEBUG_CATEGORY_KEY, 2)]
    public void OpenShopIAP()
    {
        // Over a run, the shop would stand in for its screens and its menus would start a level over it.
        if (Where.Applies(!Where.IsLevelOn, "the menus, outside a level"))
            ScreenManager.OpenScreen(ScreenType.Shop);
    }

    [Option(DEBUG_CATEGORY_KEY, 3)]
    public void OpenRateMeFlow() => RateMeController.LaunchReviewFlow();

    [Option(LEVEL_CATEGORY_KEY, 0, "Unlock All Levels")]
    public void UnlockAllLevels()
    {
        SaveDataController.ForceCompleteAllLevels();
        EngineLog.Info("All levels are unlocked");
    }

    private static bool IsOn(DebugSettingType setting) => DebugSettingsManager.GetBool(setting);

    private void EditSelectedStat(float amount)
    {
        if (!Where.Applies(Player is not null, "a player") || Player is not { } player)
            return;

        player.StatsProcessor.Modify(StatTypeToEdit, amount);
        Announce(nameof(StatsString));
    }

    private void ChangeCurrency(Action<int> change, int amount)
    {
        // The change comes first, since a listener may read WaveCurrency during the announcement.
        change(amount);
        Announce(nameof(WaveCurrency));
    }

    /// <summary>
    /// The compiler fills in command with the name of the calling action, such as CurrencyMinus100.
    /// It is handed on so that Where.Applies receives that name and not this helper's.
    /// </summary>
    private void SpendCurrency(int amount, [CallerMemberName] string command = "")
    {
        if (Where.Applies(WaveCurrencyController.IsEnoughCurrency(amount), $"{amount} wave currency", command))
            ChangeCurrency(WaveCurrencyController.SpendCurrency, amount);
    }

    private void GiveApparel(IEnumerable<ApparelSlotType> slots)
    {
        // OfType drops a null config, so a slot without an item in the chosen set is skipped and
        // the others are still given.
        foreach (var item in slots.Select(slot => ApparelFactory.GetApparelConfig(ApparelSetName, slot)).OfType<ApparelItemConfig>())
            MetaLoadoutController.AddItem(item, ApparelRarity, level: 1);
        Announce(nameof(StatsString));
    }

    /// <summary>
    /// Called from a setter, CallerMemberName yields the property's name, GodMode for instance,
    /// which is the name that listeners receive.
    /// </summary>
    private void Switch(DebugSettingType setting, bool isOn, [CallerMemberName] string property = "")
    {
        DebugSettingsManager.SetBool(setting, isOn);
        Announce(property);
    }

    /// <summary>
    /// The setters pass their own backing field by ref, so one helper serves several types. It
    /// announces even when the value is unchanged.
    /// </summary>
    private void Store<T>(ref T storage, T value, [CallerMemberName] string property = "")
    {
        storage = value;
        Announce(property);
    }

    private void Announce(string property) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(property));
}
