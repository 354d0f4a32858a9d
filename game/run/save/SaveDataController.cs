namespace Velmora.Core.SaveLoad;

/// <summary>Owns the live save record. Every operation that changes it writes the whole file, at once or with its transaction.</summary>
public static class SaveDataController
{
    private const string VersionPrefsKey = "BundleVersion";

    private static readonly LevelDifficulty[] PlayableDifficulties = [LevelDifficulty.Easy, LevelDifficulty.Medium, LevelDifficulty.Hard];

    private static readonly List<Action> _writesAfterSave = [];

    private static int _openTransactions;
    private static bool _isWriteOwed;
    private static bool _hasLastWriteFailed;

    /// <summary>The save that the version check has already read.</summary>
    private static SaveData? _checkedSave;

    /// <summary>The live record, from <see cref="Initialize"/> on.</summary>
    public static SaveData Data { get; private set; } = null!;

    /// <summary>Every change made through here is on disk: none waits for a transaction or for a disk that refused it.</summary>
    public static bool IsSaved => !_isWriteOwed && !_hasLastWriteFailed;

    public static void Initialize()
    {
        if (CheckVersion())
            LoadData();

        LevelController.OnLevelCompleted += OnLevelCompleted;
    }

    /// <summary>
    /// True when the last start ran this version. Saves are not migrated: after an update the save and all preferences are
    /// wiped, the old save set aside first. Only an older version is an update, though: preferences that lost the version, or
    /// name one no update leaves (a later one, or the app's own written otherwise), are damaged, and a save that still loads is
    /// then kept; so is a save that this version wrote.
    /// </summary>
    public static bool CheckVersion()
    {
        var stored = Preferences.GetString(VersionPrefsKey, "");
        if (stored == App.Version)
            return true;

        var isVersionLost = !TryReadVersion(stored, out var storedVersion);
        var isUpdate = !isVersionLost && (!TryReadVersion(App.Version, out var appVersion) || storedVersion < appVersion);
        // A save this version wrote is no older one, whatever the preferences name: when the disk refused the version at the wipe
        // that began it, wiping it again would cost what was played since and set it aside over the old save kept then.
        var save = SaveFile.Load();
        if (save is not null && (!isUpdate || save.AppVersion == App.Version))
        {
            EngineLog.Warning(isVersionLost
                ? "[SaveDataController] The preferences had lost the app's version; the save is kept."
                : isUpdate
                    ? $"[SaveDataController] The preferences name version {stored}, but {App.Version} wrote the save; the save is kept."
                    : $"[SaveDataController] The preferences name version {stored}, which no update to {App.Version} leaves; the save is kept.");
            _checkedSave = save;
            StoreVersion();
            return true;
        }

        if (isUpdate && save is not null)
        {
            EngineLog.Warning($"[SaveDataController] The app's version changed from {stored} to {App.Version}; the save is wiped.");
            SaveFile.SetAside();
        }

        ClearSaveData();
        StoreVersion();
        return false;
    }

    public static void LoadData()
    {
        Data = _checkedSave ?? SaveFile.Load() ?? new SaveData();
        _checkedSave = null;
    }

    public static void SaveData()
    {
        _isWriteOwed = _openTransactions > 0;
        if (!_isWriteOwed)
            _hasLastWriteFailed = !SaveFile.Write(Data);
    }

    /// <summary>
    /// Holds writes back until the result is disposed, so that a price and what it buys reach the disk together and a kill
    /// between them loses neither.
    /// </summary>
    public static Transaction BeginTransaction()
    {
        _openTransactions++;
        return default;
    }

    /// <summary>
    /// Writes another file of the player's now, or, inside a transaction, after the save: what that file lets go of is then
    /// written after the save that records it.
    /// </summary>
    public static void WriteAfterSave(Action write)
    {
        if (_openTransactions == 0)
            write();
        else if (!_writesAfterSave.Contains(write))
            _writesAfterSave.Add(write);
    }

    public static void ClearSaveData()
    {
        Preferences.DeleteAll();
        Data = new SaveData();
        SaveData();
    }

    public static bool IsLevelCompleted(int worldIndex, int levelIndex, LevelDifficulty difficulty) =>
        Data.IsLevelCompleted(worldIndex, levelIndex, difficulty);

    public static bool IsLevelUnlocked(LevelConfig levelConfig, LevelDifficulty difficulty) =>
        Data.IsLevelUnlocked(levelConfig, difficulty);

    public static bool IsItemUnlocked(ItemConfig itemConfig) => Data.IsItemUnlocked(itemConfig);

    public static void UnlockItem(ItemConfig config) => Change(data => data.UnlockItem(config));

    public static void UnlockItem(string itemConfigID) => Change(data => data.UnlockItemByID(itemConfigID));

    /// <summary>Records the level being played as completed and unlocks its items.</summary>
    public static void OnLevelCompleted()
    {
        if (LevelController.IsCompletionForced || LevelController.CurrentLevelConfig is not { } config)
            return;

        RecordCompletion(LevelKey.Current, config);
        SaveData();
    }

    /// <summary>Records a level as completed that was not played, and nothing else.</summary>
    public static void ForceCompleteLevel(LevelKey levelKey)
    {
        RecordCompletion(levelKey, LevelController.GetLevelConfig(levelKey.WorldIndex, levelKey.LevelIndex));
        LevelController.AnnounceForcedCompletion();
        SaveData();
    }

    public static void ForceCompleteAllLevels()
    {
        foreach (var world in LevelController.GetWorldConfigs().Values)
        {
            foreach (var level in world.LevelConfigs)
            {
                foreach (var difficulty in PlayableDifficulties)
                    ForceCompleteLevel(new LevelKey(world.Index, level.LevelIndex, difficulty));
            }
        }

        LevelController.AnnounceForcedCompletion();
        SaveData();
    }

    /// <summary>The hub's buildings; the first call on a fresh record founds them.</summary>
    public static List<HubBuildingModel> GetBuildingModels()
    {
        if (Data.Buildings.Count == 0)
        {
            SaveBuildingsData(
            [
                new HubBuildingModel(HubBuildingType.Workshop, 0),
                new HubBuildingModel(HubBuildingType.Bar, 0),
                new HubBuildingModel(HubBuildingType.Brewery, 0),
                new HubBuildingModel(HubBuildingType.Shop, 1),
            ]);
        }

        return Data.Buildings;
    }

    public static void SaveRunRewards(RunRewardsData rewards) => Change(data => data.RunRewards = rewards);

    public static bool IsPurchasePaid(string transactionId) => Data.PaidPurchases.Contains(transactionId);

    public static void RecordPaidPurchase(string transactionId) => Change(data => data.PaidPurchases.Add(transactionId));

    public static void SaveBuildingsData(List<HubBuildingModel> buildings) => Change(data => data.Buildings = buildings);

    public static List<LevelKey> LoadReconData() => Data.ReconData;

    public static void SaveReconData(List<LevelKey> levels) => Change(data => data.ReconData = levels);

    /// <summary>Records that a timer has been claimed. Its pay must be written in the same transaction.</summary>
    public static void SaveClaimedTimer(string timerID) => Change(data => data.ClaimedTimers.Add(timerID));

    public static bool IsTimerClaimed(string timerID) => Data.ClaimedTimers.Contains(timerID);

    /// <summary>Forgets the claimed timers that the timer file no longer holds, as it can never hold them again.</summary>
    public static void KeepClaimedTimers(IReadOnlyCollection<string> stillInTimerFile) =>
        Data.ClaimedTimers.RemoveAll(timerID => !stillInTimerFile.Contains(timerID));

    /// <summary>What earlier patrol claims left unpaid: a fraction of a unit of each kind, either way. Else it reads as none.</summary>
    public static Dictionary<CountableItemType, float> GetPatrolUnpaid()
    {
        foreach (var (kind, carry) in Data.PatrolUnpaid.ToList())
        {
            if (float.IsFinite(carry) && MathF.Abs(carry) < 1f)
                continue;
            EngineLog.Warning($"[SaveDataController] The patrol's unpaid {kind} of {carry} is no fraction of a unit and reads as none.");
            Data.PatrolUnpaid[kind] = 0f;
        }

        return Data.PatrolUnpaid;
    }

    public static void SavePatrolUnpaid(Dictionary<CountableItemType, float> unpaid) => Change(data => data.PatrolUnpaid = unpaid);

    public static long GetPatrolSentAt() => Data.PatrolSentAt;

    public static void SavePatrolSentAt(long unixSeconds) => Change(data => data.PatrolSentAt = unixSeconds);

    public static Dictionary<StatType, Stat> GetMetaStatData() => Data.MetaStats;

    public static void SetMetaStatsData(Dictionary<StatType, Stat> stats) => Change(data => data.MetaStats = stats);

    /// <summary>Adds a permanent bonus to those of its kind.</summary>
    public static void ModifyMetaStatData(Stat stat)
    {
        if (!Data.MetaStats.TryAdd(stat.Type, stat))
            Data.MetaStats[stat.Type].ModifyValue(stat.GetValue());

        SaveData();
    }

    public static Dictionary<CountableItemType, int> LoadCurrencies() => Data.Currencies;

    public static void SaveCurrencies(Dictionary<CountableItemType, int> currencies) => Change(data => data.Currencies = currencies);

    public static (bool IsCompleted, int StepIndex) LoadTutorialProgress() => (Data.IsTutorialCompleted, Data.CurrentTutorialStepIndex);

    public static void SaveTutorialProgress(bool isCompleted, int stepIndex) =>
        Change(data => (data.IsTutorialCompleted, data.CurrentTutorialStepIndex) = (isCompleted, stepIndex));

    public static (List<MetaLoadoutItemDTO> AllItems, List<MetaLoadoutItemDTO> EquippedItems) LoadMetaItems() =>
        (Data.AllItems, Data.EquippedItems);

    public static void SaveMetaItems(List<MetaLoadoutItemDTO> allItems, List<MetaLoadoutItemDTO> equippedItems) =>
        Change(data => (data.AllItems, data.EquippedItems) = (allItems, equippedItems));

    public static void SaveBodyType(BodyType bodyType) => Change(data => data.PlayerBodyType = bodyType);

    public static void SaveAchievements(List<Quest> achievements) => Change(data => data.Achievements = achievements);

    public static void SaveDailyQuests(List<Quest> quests) => Change(data => data.DailyQuests = quests);

    /// <param name="day">The local date on which they were drawn.</param>
    public static void SaveDailyQuests(List<Quest> quests, DateOnly day) =>
        Change(data => (data.DailyQuests, data.DailyQuestsDay) = (quests, day));

    public static void SaveDailyLogin(DailyLoginData? login) => Change(data => data.DailyLogin = login);

    public static void SaveDailyOffer(DailyOfferData? offer) => Change(data => data.DailyOffer = offer ?? new DailyOfferData());

    /// <summary>The daily offers. Callers change the record in place, so every read also writes it.</summary>
    public static DailyOfferData GetDailyOffersData()
    {
        SaveData();
        return Data.DailyOffer;
    }

    public static void UnlockHealthBar() => Change(data => data.IsHealthBarUnlocked = true);

    public static void UnlockExperience() => Change(data => data.IsExpirienseUnlocked = true);

    public static void EnableEnemySpawn() => Change(data => data.IsEnemySpawnEnabled = true);

    public static void UnlockDoubleChip() => Change(data => data.IsDoubleChipUnlocked = true);

    public static void UnlockMicroChip() => Change(data => data.IsMicroChipUnlocked = true);

    public static void UnlockKillCounter() => Change(data => data.IsKillCounterUnlocked = true);

    public static void UnlockWaveIndexText() => Change(data => data.IsWaveIndexUnlocked = true);

    public static void UnlockPlayer() => Change(data => data.IsPlayerUocked = true);

    public static void UnlockSecondAbility(bool isUnlocked) => Change(data => data.IsSecondAbilityUnlocked = isUnlocked);

    public static void UnlockMainAbility(bool isUnlocked) => Change(data => data.IsMainAbilityUnlocked = isUnlocked);

    public static void UnlockTimerWaveText(bool isUnlocked) => Change(data => data.IsWaveTextTimerUnlocked = isUnlocked);

    /// <summary>Reads a version whose left-out parts count as 0, so that "1.0" is "1.0.0" written shorter and no older one.</summary>
    private static bool TryReadVersion(string text, out Version version)
    {
        var isVersion = Version.TryParse(text, out var read);
        version = read is null ? new Version() : new Version(read.Major, read.Minor, Math.Max(read.Build, 0), Math.Max(read.Revision, 0));
        return isVersion;
    }

    private static void StoreVersion()
    {
        Preferences.SetString(VersionPrefsKey, App.Version);
        Preferences.Flush();
    }

    private static void Change(Action<SaveData> change)
    {
        change(Data);
        SaveData();
    }

    private static void RecordCompletion(LevelKey level, LevelConfig config)
    {
        Data.OnLevelCompleted(level.WorldIndex, level.LevelIndex, level.Difficulty);
        foreach (var item in config.Unlocks)
            Data.UnlockItem(item);
    }

    /// <summary>See <see cref="BeginTransaction"/>.</summary>
    public readonly struct Transaction : IDisposable
    {
        public void Dispose()
        {
            if (--_openTransactions > 0)
                return;
            if (_isWriteOwed)
                SaveData();

            var writes = _writesAfterSave.ToArray();
            _writesAfterSave.Clear();
            foreach (var write in writes)
                write();
        }
    }
}
