using Newtonsoft.Json;

namespace Velmora.Core.SaveLoad;

/// <summary>All of a player's progress, as it is written to the save file. Member names are the file's keys.</summary>
public sealed class SaveData
{
    /// <summary>Per world, the levels completed, each with the number of its <see cref="LevelDifficulty"/>.</summary>
    public Dictionary<int, List<(int Level, int Difficulty)>> CompletedLevels { get; set; } = [];

    /// <summary>Levels whose recon is done and not yet used up.</summary>
    public List<LevelKey> ReconData { get; set; } = [];

    public List<HubBuildingModel> Buildings { get; set; } = [];

    /// <summary>Permanent stat bonuses.</summary>
    public Dictionary<StatType, Stat> MetaStats { get; set; } = [];

    public Dictionary<CountableItemType, int> Currencies { get; set; } = [];

    public List<string> UnlockedWeapons { get; set; } = [];
    public List<string> UnlockedAccessories { get; set; } = [];
    public List<string> UnlockedAbilities { get; set; } = [];

    public bool IsTutorialCompleted { get; set; }
    public bool IsSecondAbilityUnlocked { get; set; }
    public bool IsMainAbilityUnlocked { get; set; }
    public bool IsExpirienseUnlocked { get; set; }

    /// <summary>The wave clock runs. Until the tutorial sets this, waves never time out.</summary>
    public bool IsEnemySpawnEnabled { get; set; }

    public bool IsHealthBarUnlocked { get; set; }
    public bool IsDoubleChipUnlocked { get; set; }

    /// <summary>The player's own loadout and apparel replace the tutorial's.</summary>
    public bool IsPlayerUocked { get; set; }

    public bool IsMicroChipUnlocked { get; set; }
    public bool IsKillCounterUnlocked { get; set; }
    public bool IsWaveTextTimerUnlocked { get; set; }
    public bool IsWaveIndexUnlocked { get; set; }
    public int CurrentTutorialStepIndex { get; set; }

    /// <summary>
    /// Of each kind, what the tutorial has given for its lessons to spend and they have not spent yet. A lesson played again
    /// after a restart gives only what this lacks, so that the player's own balance never pays for it nor is topped up by it.
    /// </summary>
    public Dictionary<CountableItemType, int> TutorialGifts { get; set; } = [];

    /// <summary>The character's body, also kept in the preferences: a start that finds the preference missing reads it here.</summary>
    public BodyType PlayerBodyType { get; set; }

    public List<MetaLoadoutItemDTO> AllItems { get; set; } = [];
    public List<MetaLoadoutItemDTO> EquippedItems { get; set; } = [];
    public List<Quest> Achievements { get; set; } = [];
    public List<Quest> DailyQuests { get; set; } = [];

    /// <summary>The local date on which the daily quests were drawn; absent in saves written before it was kept.</summary>
    public DateOnly? DailyQuestsDay { get; set; }

    /// <summary>The login calendar. It alone may be absent on purpose; any other null in the file reads as a fresh value.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public DailyLoginData? DailyLogin { get; set; } = new();

    public DailyOfferData DailyOffer { get; set; } = new();

    /// <summary>
    /// The ids of timers claimed or ended, written with what that paid or changed. The timer file is written after the save, so
    /// a kill between the two may leave such a timer in it, and loading drops it.
    /// </summary>
    public List<string> ClaimedTimers { get; set; } = [];

    /// <summary>What the claims of the patrol so far have left unpaid of each kind: a fraction of a unit, above or below.</summary>
    public Dictionary<CountableItemType, float> PatrolUnpaid { get; set; } = [];

    /// <summary>
    /// Unix seconds at which the last claim sent the patrol out again, written with what it paid. A patrol lost from the timer
    /// file, as by a kill between the two writes of a claim, sets out again from then; 0 before the first claim.
    /// </summary>
    public long PatrolSentAt { get; set; }

    /// <summary>What the last run has earned and not yet been paid, written by each wave end with the level's completion, if any.</summary>
    public RunRewardsData RunRewards { get; set; } = new();

    /// <summary>The store's transaction ids of the purchases paid out, so that a purchase the store reports again pays nothing.</summary>
    public List<string> PaidPurchases { get; set; } = [];

    /// <summary>The app version that last wrote the record; none in a record written before it was kept.</summary>
    public string? AppVersion { get; set; }

    public void OnLevelCompleted(int worldIndex, int levelIndex, LevelDifficulty difficulty)
    {
        if (!CompletedLevels.TryGetValue(worldIndex, out var levels))
            CompletedLevels[worldIndex] = levels = [];

        AddOnce(levels, (levelIndex, (int)difficulty));
    }

    public bool IsLevelCompleted(int worldIndex, int levelIndex, LevelDifficulty difficulty) =>
        CompletedLevels.TryGetValue(worldIndex, out var levels) && levels.Contains((levelIndex, (int)difficulty));

    public bool IsLevelUnlocked(LevelConfig levelConfig, LevelDifficulty difficulty) =>
        levelConfig.UnlockConditions.TryGetValue(difficulty, out var condition)
        && (condition.UnlockedByDefault || IsLevelCompleted(condition.WorldIndex, condition.LevelIndex, condition.Difficulty));

    public bool IsItemUnlocked(ItemConfig itemConfig) =>
        UnlockedWeapons.Contains(itemConfig.ID) || UnlockedAccessories.Contains(itemConfig.ID) || UnlockedAbilities.Contains(itemConfig.ID);

    /// <summary>Records a weapon, accessory or ability as unlocked and lets runs offer it from now on.</summary>
    public void UnlockItem(ItemConfig config)
    {
        switch (config.ItemType)
        {
            case ItemType.Weapon:
                Unlock(UnlockedWeapons, WeaponFactory.IsWeaponInCurrentPool, WeaponFactory.AddWeaponToCurrentPool);
                break;
            case ItemType.Accessory:
                Unlock(UnlockedAccessories, AccessoryFactory.IsAccessoryInCurrentPool, AccessoryFactory.AddAccessoryToCurrentPool);
                break;
            case ItemType.Ability:
                Unlock(UnlockedAbilities, AbilityFactory.IsAbilityInCurrentPool, AbilityFactory.AddAbilityToCurrentPool);
                break;
        }

        void Unlock(List<string> unlocked, Func<string, bool> isInPool, Action<string> addToPool)
        {
            AddOnce(unlocked, config.ID);
            if (!isInPool(config.ID))
                addToPool(config.ID);
        }
    }

    public void UnlockItemByID(string? itemConfigID)
    {
        if (string.IsNullOrEmpty(itemConfigID))
            return;

        // The factories' own look-ups log an error for a miss, and two of the three are bound to miss.
        var config = WeaponFactory.GetAllWeaponConfigs()
            .Concat<ItemConfig>(AccessoryFactory.GetAllAccessoryConfigs())
            .Concat(AbilityFactory.GetAllAbilityConfigs())
            .FirstOrDefault(candidate => candidate.ID == itemConfigID);
        if (config is not null)
            UnlockItem(config);
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
