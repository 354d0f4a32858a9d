/*
 * Checks the current level's recon mark as a level starts, and counts the start if the mark is
 * there, whatever the run's outcome.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts starts of levels whose recon is done.</summary>
public sealed class ReconCondition(ReconConditionReference reference) : QuestCompleteCondition(reference)
{
    public override void OnQuestStarted() => ListenForLevelStart(OnLevelStarted);

    private void OnLevelStarted()
    {
        // Must be read at the start, because leaving the level removes the mark. The mark ignores
        // difficulty.
        if (!ReconController.IsCurrentLevelReconed())
            return;
        EngineLog.Info("Recon is active for current level");
        CountOne();
    }
}

/// <summary>Authors a <see cref="ReconCondition"/>.</summary>
public sealed class ReconConditionReference : QuestCompleteConditionReference
{
    public override QuestCompleteConditionType Type => QuestCompleteConditionType.ReconUse;

    public override QuestCompleteCondition CreateCondition() => new ReconCondition(this);
}
