namespace Velmora.Debugging;

/// <summary>Sets the daily quests up, and logs how they stand.</summary>
public sealed class QuestTestUtility : DeveloperUtility
{
    public void SetupQuests() => DailyQuestsController.SetupQuests();

    public void GetDebugInfo() => EngineLog.Info(DailyQuestsController.GetQuestsInfo());
}
