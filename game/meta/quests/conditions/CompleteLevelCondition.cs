/*
 * Compares the level just won with an authored level, and counts the win when world, level and
 * difficulty all agree. The reference holds the authored key and creates the condition, which
 * takes the key at construction and waits for wins once the quest starts.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts wins of one level on one difficulty.</summary>
public sealed class CompleteLevelCondition(CompleteLevelConditionReference reference) : QuestCompleteCondition(reference)
{
    public LevelKey? LevelKey { get; private set; } = reference.LevelKey;

    public override void OnQuestStarted() => ListenForLevelWon(OnLevelCompleted);

    private void OnLevelCompleted()
    {
        var won = LevelKey.Current;
        // The authored side is read as nullable values, so a null key gives three nulls and
        // matches no level instead of throwing.
        var isMatch =
            (won.WorldIndex, won.LevelIndex, won.Difficulty) == (LevelKey?.WorldIndex, LevelKey?.LevelIndex, LevelKey?.Difficulty);
        EngineLog.Info(isMatch
            ? $"Quest progress: Level completed with config {LevelKey}"
            : "Current level does not match the quest level config");
        CountOneIf(isMatch);
    }
}

/// <summary>Authors a <see cref="CompleteLevelCondition"/>.</summary>
public sealed class CompleteLevelConditionReference : QuestCompleteConditionReference
{
    [Authored, Required] public LevelKey LevelKey { get; init; } = null!;

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.CompleteLevel;

    public override QuestCompleteCondition CreateCondition() => new CompleteLevelCondition(this);
}
