namespace Velmora.Core.Quests;

/// <summary>Keeps one quest for every achievement. They are made once, for a save that has none, and never expire.</summary>
public static class AchievementController
{
    /// <summary>The save record's own list, so any write of the save also keeps their progress.</summary>
    public static List<Quest> CurrentAchievements { get; private set; } = [];

    public static void Init()
    {
        SetupAchievements();
        CurrentAchievements.ForEach(new QuestWatcher(OnAchievementProgress).Watch);
    }

    private static void SetupAchievements()
    {
        CurrentAchievements = SaveDataController.Data.Achievements;
        if (CurrentAchievements.Count == 0)
            GenerateAllAchievements();
    }

    private static void GenerateAllAchievements()
    {
        CurrentAchievements.AddRange(QuestFactory.GetAllAchievementQuests().Select(QuestFactory.Create));
        OnAchievementProgress();
    }

    private static void OnAchievementProgress() => SaveDataController.SaveAchievements(CurrentAchievements);
}
