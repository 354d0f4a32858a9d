/*
 * Adds one to the quest for each chest opening reported while the condition listens, with no
 * filter on chest or level.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts chests opened in levels.</summary>
public sealed class LevelChestCondition(LevelChestConditionReference reference) : QuestCompleteCondition(reference)
{
    /// <summary>
    /// CountOne is attached directly, and naming the same method in both lambdas lets the removal
    /// match the addition.
    /// </summary>
    public override void OnQuestStarted() =>
        Listen(() => LevelChest.LevelChest.OnChestOpen += CountOne, () => LevelChest.LevelChest.OnChestOpen -= CountOne);
}

/// <summary>Authors a <see cref="LevelChestCondition"/>.</summary>
public sealed class LevelChestConditionReference : QuestCompleteConditionReference
{
    public override QuestCompleteConditionType Type => QuestCompleteConditionType.LevelChest;

    public override QuestCompleteCondition CreateCondition() => new LevelChestCondition(this);
}
