/*
 * Turns quest configurations into running quests and finds configurations by id or at random.
 * Creating a quest converts its authored conditions and rewards into runtime objects, and the
 * Quest constructor starts the conditions listening at once, so whoever creates one must drop it
 * when letting it go. The daily controller draws and creates its quests here, and the achievement
 * controller creates one for each entry of its pool.
 */
namespace Velmora.Core.Quests;

/// <summary>Makes quests of their configurations, and looks those up.</summary>
public static class QuestFactory
{
    private const int MaxDraws = 51;
    private const int DefaultLifetimeSeconds = 36000;

    public static Quest Create(QuestConfig config) => CreateUntil(config, GetExpirationTimestamp(config.QuestType));

    /// <param name="expirationTimestamp">In Unix seconds.</param>
    public static Quest CreateUntil(QuestConfig config, long expirationTimestamp) => new(
        config.ID,
        expirationTimestamp,
        config.CompleteConditions.ConvertAll(CreateCondition),
        config.Rewards.ConvertAll(RewardsController.CreateReward));

    public static QuestCompleteCondition CreateCondition(QuestCompleteConditionReference reference) => reference.CreateCondition();

    /// <summary>
    /// Achievements get 0, daily quests the end of the local day, and other types 36000 seconds,
    /// ten hours, from now.
    /// </summary>
    public static long GetExpirationTimestamp(QuestType questType) => questType switch
    {
        QuestType.Achievement => 0,
        QuestType.Daily => LocalDay.End,
        _ => WallClock.UnixSeconds + DefaultLifetimeSeconds,
    };

    /// <summary>A daily quest that the player can do, unless many draws find none.</summary>
    public static QuestConfig GetRandomDailyQuestConfig()
    {
        EngineLog.Info("[Quest] Getting random daily quest");
        var pool = GetAllDailyQuests();
        var config = Dice.Pick(pool);
        // The first pick counts as a draw, so 51 are made at most. The last one is returned even
        // if it is not valid, which keeps the loop finite when every weapon asked for is locked.
        for (var draws = 1; draws < MaxDraws && !IsValidQuest(config); draws++)
            config = Dice.Pick(pool);
        return config;
    }

    /// <summary>False when it asks for kills with a weapon that is still locked.</summary>
    public static bool IsValidQuest(QuestConfig config) => !config.CompleteConditions.Exists(
        condition => condition is KillEntityConditionReference { WeaponConfig: { } weapon } && !SaveDataController.IsItemUnlocked(weapon));

    public static List<QuestConfig>? GetAllQuests(QuestType questType) => questType switch
    {
        QuestType.Achievement => GetAllAchievementQuests(),
        QuestType.Daily => GetAllDailyQuests(),
        _ => null,
    };

    public static List<QuestConfig> GetAllDailyQuests() => Content.Load<QuestPool>("DataAssets/Pools/Quests/DailyQuests").Quests;

    public static List<QuestConfig> GetAllAchievementQuests() =>
        Content.Load<QuestPool>("DataAssets/Pools/Quests/AchievementQuests").Quests;

    /// <summary>
    /// The daily pool is searched without a report, since a miss there may still be an achievement;
    /// only a miss in both is reported.
    /// </summary>
    public static QuestConfig? GetQuestConfig(string id) =>
        GetAllDailyQuests().Find(config => config.ID == id)
        ?? GetAllAchievementQuests().FindOrReport(config => config.ID == id, $"Can't find quest config with id: {id}");
}
