/*
 * Keeps a running count of one ability's uses within the current wave and hands the total, not
 * single steps, to the base class. A wave start sets it back to 0, so uses from different waves do
 * not add up: two in one wave and one in the next leave it at 1.
 */
namespace Velmora.Core.Quests;

/// <summary>Completes when an ability is used that many times in one wave.</summary>
public sealed class UseAbilityCondition(UseAbilityConditionReference reference) : QuestCompleteCondition(reference)
{
    public int UsedAbilityAmount { get; private set; }
    public string AbilityConfigID { get; private set; } = reference.AbilityConfig?.ID ?? "";

    public override void OnQuestStarted()
    {
        ListenForWaveStart(() => UsedAbilityAmount = 0);
        Listen(() => AbilityController.OnAbilityButtonUsed += OnAbilityUsed, () => AbilityController.OnAbilityButtonUsed -= OnAbilityUsed);
    }

    private void OnAbilityUsed(string configID)
    {
        if (configID != AbilityConfigID)
            return;
        // The increment sits inside the logged string, so dropping this line would also stop the
        // counting. It must run before the total is handed on.
        EngineLog.Info($"Ability used {++UsedAbilityAmount} times in this wave.");
        CompleteIfReached(UsedAbilityAmount);
    }
}

/// <summary>Authors a <see cref="UseAbilityCondition"/>.</summary>
public sealed class UseAbilityConditionReference : QuestCompleteConditionReference
{
    /// <summary>Without one, nothing ever counts.</summary>
    [Authored] public AbilityConfig? AbilityConfig { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.AbilityUse;

    public override QuestCompleteCondition CreateCondition() => new UseAbilityCondition(this);
}
