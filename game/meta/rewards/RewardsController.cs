using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Core.Rewards;

/// <summary>
/// Reckons what a run has earned after each wave and keeps it in the save, and pays it when the player leaves the level or, after
/// a kill, at the next start.
/// </summary>
public static class RewardsController
{
    private const int WavesForItem = 10;

    /// <summary>A draw from 0 to 99 up to this gives a weapon, a higher one apparel.</summary>
    private const int HighestWeaponDraw = 50;

    /// <summary>Null when nothing is pending.</summary>
    public static List<CountableItem>? CurrentRewards => Pending.IsPending ? Pending.Rewards : null;

    /// <summary>Null when nothing is pending.</summary>
    public static List<MetaLoadoutItemDTO>? CurrentItemRewards => Pending.IsPending ? Pending.ItemRewards : null;

    private static int _tutorialProgressAtStart = -1;

    private static RunRewardsData Pending => SaveDataController.Data.RunRewards;

    public static void Initialize()
    {
        EngineLog.Info("Initializing Rewards Controller");
        LevelController.OnLevelStarted += OnLevelStarted;
        LevelController.OnLevelQuit += OnLevelQuit;
        WaveController.OnWaveEnd += OnWaveEnd;
        PlayerEntity.OnPlayerDeath += OnRunLost;
    }

    public static void UpdateLevelRewards()
    {
        EngineLog.Info("[RewardsController] Calculating rewards");
        var wavesDone = WaveController.CurrentWaveIndex;
        if (wavesDone == 0)
        {
            EngineLog.Warning("[RewardsController] No waves completed, so no rewards available");
            return;
        }

        var level = LevelController.CurrentLevelConfig;
        var rewards = new List<CountableItem>();
        foreach (var reward in level.GetRewardsByDifficulty())
        {
            if (reward.Amount > 0)
                rewards.Add(reward with { Amount = Math.Max(1, ShareOf(reward.Amount)) });
            else
                EngineLog.Warning("[RewardsController] Level contains reward with 0 amount");
        }

        SaveDataController.SaveRunRewards(new RunRewardsData
        {
            IsPending = true,
            Level = LevelKey.Current,
            Rewards = [.. rewards, .. SplitScrap(ShareOf(level.GetScrapByDifficulty()))],
            ItemRewards = wavesDone >= WavesForItem && DrawItem() is { } item ? [item] : [],
            TutorialProgressAtStart = _tutorialProgressAtStart,
        });

        int ShareOf(int total) => total / level.WaveCount * wavesDone;
    }

    public static Reward CreateReward(RewardReference reference) => reference switch
    {
        CountableItemRewardReference countable => new CountableItemReward(countable),
        MetaItemRewardReference item => new MetaItemReward(item),
        ItemPoolUpdateRewardReference unlock => new ItemPoolUpdateReward(unlock),
        LevelUnlockRewardReference level => new LevelUnlockReward(level),
        _ => new Reward(reference),
    };

    public static void ReceiveReward(RewardReference reference) => CreateReward(reference).ReceiveReward();

    /// <summary>
    /// A start-up step after the timers: pays the rewards of a run that a kill ended before it was left, and uses up its
    /// level's recon, in one write, as leaving would have.
    /// </summary>
    public static void PayUnfinishedRun()
    {
        if (!Pending.IsPending)
            return;

        // The tutorial resumes before a run that no checkpoint has passed since it started and, when its script starts that
        // level again before its next checkpoint, pays that run then. Any other run, such as a retry of the last level after
        // its checkpoint or a level that the debug panel started, is not played again and is paid now.
        if (!TutorialManager.IsTutorialCompleted && Pending.TutorialProgressAtStart == TutorialManager.CurrentStepIndex
            && TutorialManager.IsLevelPlayedBeforeNextCheckpoint(Pending.Level.WorldIndex, Pending.Level.LevelIndex))
        {
            EngineLog.Info("[RewardsController] Dropping the rewards of a run that the tutorial plays again");
            SaveDataController.SaveRunRewards(new RunRewardsData());
            return;
        }

        EngineLog.Info("[RewardsController] Paying the rewards of a run that was not left");
        using var transaction = SaveDataController.BeginTransaction();
        var level = Pending.Level;
        OnLevelQuit();
        ReconController.SetReconStatus(level, false);
    }

    /// <summary>
    /// Pays the rewards still pending from a run that ended without being left, before another run begins. Its level's recon is
    /// not used up, as only leaving the level uses it.
    /// </summary>
    public static void PayEndedRun()
    {
        if (!Pending.IsPending)
            return;

        EngineLog.Info("[RewardsController] Paying the rewards of the run that ended");
        OnLevelQuit();
    }

    private static void OnWaveEnd() => UpdateLevelRewards();

    private static void OnLevelStarted() =>
        _tutorialProgressAtStart = TutorialManager.IsTutorialCompleted ? -1 : SaveDataController.Data.CurrentTutorialStepIndex;

    /// <summary>
    /// A lost run is over, and the tutorial's next try is a run of its own: what the death screen shows is paid at the next start
    /// after a kill, as it is at the next try.
    /// </summary>
    private static void OnRunLost()
    {
        _tutorialProgressAtStart = -1;
        if (Pending is { IsPending: true, TutorialProgressAtStart: not -1 } pending)
        {
            SaveDataController.SaveRunRewards(new RunRewardsData
            {
                IsPending = true,
                Level = pending.Level,
                Rewards = pending.Rewards,
                ItemRewards = pending.ItemRewards,
            });
        }
    }

    private static void OnLevelQuit()
    {
        using var transaction = SaveDataController.BeginTransaction();

        // Cleared first, so that a handler that throws on the way can cost part of the pay but never have it paid again.
        var (rewards, itemRewards) = (CurrentRewards ?? [], CurrentItemRewards ?? []);
        SaveDataController.SaveRunRewards(new RunRewardsData());
        MetaCurrencyController.AddCurrency(rewards);
        foreach (var item in itemRewards)
            MetaLoadoutController.AddItem(item.ConfigID, item.ItemType, ItemRarity.Default, 1);
    }

    /// <summary>Hands the whole total out in random parts, each scrap kind at most once.</summary>
    private static IEnumerable<CountableItem> SplitScrap(int total)
    {
        List<CountableItemType> kinds = [WeaponScrap, BeardScrap, BrowsScrap, HatScrap, BodyScrap, JeansScrap, AbitilyScrap];
        while (total > 0)
        {
            var kind = Dice.Pick(kinds);
            var part = kinds.Count == 1 ? total : Dice.Range(0, total);
            kinds.Remove(kind);
            total -= part;
            if (part > 0)
                yield return new CountableItem(kind, part);
        }
    }

    private static MetaLoadoutItemDTO? DrawItem()
    {
        var type = Dice.Range(0, 100) > HighestWeaponDraw ? ItemType.Apparel : ItemType.Weapon;
        return ItemFactory.GetRandomItemConfig(type, ItemRarity.Default) is { } config
            ? new MetaLoadoutItemDTO(config.ID, config.ItemType, ItemRarity.Default, 1)
            : null;
    }
}
