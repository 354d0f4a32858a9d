namespace Velmora.Core.Quests;

/// <summary>Keeps the three quests of the day. They are renewed when they are set up, and on a new local date while the game runs.</summary>
public static class DailyQuestsController
{
    public const int QUESTS_COUNT = 3;

    /// <summary>A draw from 0 to 100 up to this redraws a rerolled quest that the player already has.</summary>
    public const int CHANCE_TO_REROLL = 50;

    private const int MaxRedraws = 10;
    private const int _maxRerollCount = 999;

    private static readonly QuestWatcher Watcher = new(OnDailyQuestProgress);
    private static int _rerollCount = 300;
    private static bool _isSetUp;

    /// <summary>The save record's own list, so any write of the save also keeps their progress.</summary>
    public static List<Quest> CurrentQuests { get; private set; } = [];

    /// <summary>Raised after a reroll has put a new quest into the list.</summary>
    public static event Action? OnQuestRerolled;

    /// <summary>Raised when a new day has drawn new quests in a game that stayed open into it.</summary>
    public static event Action? OnQuestsRenewed;

    public static void Init()
    {
        SetupQuests();
        _isSetUp = true;
    }

    /// <summary>
    /// Sets the quests up again in a game that stays open (back from the background, or past midnight), as a start does, when their
    /// day is over or there are none; nothing before the start has set them up.
    /// </summary>
    public static void SetupQuestsWhileRunning()
    {
        if (!_isSetUp || !IsDayOver(SaveDataController.Data.DailyQuests))
            return;

        var quests = CurrentQuests;
        SetupQuests();
        if (CurrentQuests != quests)
            OnQuestsRenewed?.Invoke();
    }

    /// <summary>
    /// Keeps the saved quests until a later local date than the one they were drawn on; then draws new ones, once the intro is over.
    /// </summary>
    public static void SetupQuests()
    {
        var saved = SaveDataController.Data.DailyQuests;
        if (!IsDayOver(saved))
        {
            CurrentQuests = saved;
            saved.ForEach(Watcher.Watch);
        }
        else if (TutorialManager.IsTutorialIntroBattleCompleted())
        {
            GenerateNewDailyQuests();
        }
    }

    public static void GenerateNewDailyQuests()
    {
        foreach (var old in CurrentQuests.Union(SaveDataController.Data.DailyQuests))
            old.Drop();

        CurrentQuests = [];
        while (CurrentQuests.Count < QUESTS_COUNT)
        {
            var config = QuestFactory.GetRandomDailyQuestConfig();
            for (var redraws = 0; redraws < MaxRedraws && IsQuestDuplicate(config); redraws++)
                config = QuestFactory.GetRandomDailyQuestConfig();
            CurrentQuests.Add(Start(config));
        }

        SaveDataController.SaveDailyQuests(CurrentQuests, LocalDay.Today);
    }

    public static bool IsQuestDuplicate(QuestConfig questConfig) => CurrentQuests.Exists(quest => quest.ConfigID == questConfig.ID);

    public static bool ShouldReroll() => Dice.Range(0, 101) <= CHANCE_TO_REROLL;

    public static void RerollQuest(Quest questToReroll)
    {
        if (_rerollCount >= _maxRerollCount)
            return;

        _rerollCount++;
        var config = QuestFactory.GetRandomDailyQuestConfig();
        if (IsQuestDuplicate(config) && ShouldReroll())
            config = QuestFactory.GetRandomDailyQuestConfig();
        if (CurrentQuests.IndexOf(questToReroll) is not (>= 0 and var index))
            return;

        // The new quest belongs to the day of the set it joins, whenever it is drawn.
        questToReroll.Drop();
        CurrentQuests[index] = Start(config, questToReroll.ExpirationTimestamp);
        OnDailyQuestProgress();
        OnQuestRerolled?.Invoke();
    }

    /// <summary>A line for each quest, for the debug panel.</summary>
    public static string GetQuestsInfo() => string.Join('\n', CurrentQuests.Select(Describe));

    private static void OnDailyQuestProgress() => SaveDataController.SaveDailyQuests(CurrentQuests);

    private static Quest Start(QuestConfig config) => Start(config, QuestFactory.GetExpirationTimestamp(config.QuestType));

    private static Quest Start(QuestConfig config, long expirationTimestamp)
    {
        var quest = QuestFactory.CreateUntil(config, expirationTimestamp);
        Watcher.Watch(quest);
        return quest;
    }

    private static bool IsDayOver(List<Quest> saved) => saved.Count == 0 || LocalDay.IsAfter(DayOf(saved));

    /// <summary>The date on which the saved quests were drawn; for a save from before it was kept, the day of the first to end.</summary>
    private static DateOnly? DayOf(List<Quest> saved) =>
        SaveDataController.Data.DailyQuestsDay ??= saved.Min(quest => LocalDay.DayEndingAt(quest.ExpirationTimestamp));

    private static string Describe(Quest quest)
    {
        var progress = string.Join(", ", quest.CompleteConditions.Select(goal => $"{goal.CurrentValue}/{goal.TargetValue}"));
        return $"{quest.ConfigID}: {progress}, completed: {quest.IsCompleted}, claimed: {quest.IsRewardClaimed}, "
            + $"expires: {quest.ExpirationTimestamp}";
    }
}
