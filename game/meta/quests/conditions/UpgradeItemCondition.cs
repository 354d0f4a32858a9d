/*
 * Counts a reported upgrade when its item and the level given with it pass the authored filters.
 * The reference supplies both filters, and the condition hooks the event when the quest starts, so
 * levels gained earlier do not count towards the quest.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts upgrades in the workshop.</summary>
public sealed class UpgradeItemCondition(UpgradeItemConditionReference reference) : QuestCompleteCondition(reference)
{
    public string ItemConfigID { get; private set; } = reference.ItemConfig?.ID ?? "";
    public int TargetLevel { get; private set; } = reference.TargetLevel;

    public override void OnQuestStarted()
    {
        EngineLog.Info("Subscribing to OnItemUpgraded event");
        Listen(() => MetaLoadoutController.OnItemUpgraded += OnItemUpgraded, () => MetaLoadoutController.OnItemUpgraded -= OnItemUpgraded);
    }

    /// <summary>
    /// The level is compared for equality: with a TargetLevel of 5, an upgrade reported at 4 or 6
    /// adds nothing and one at 5 adds one.
    /// </summary>
    private void OnItemUpgraded(string configID, int level) =>
        CountOneIf(Matches(ItemConfigID, configID) && (TargetLevel == 0 || TargetLevel == level));
}

/// <summary>Authors a <see cref="UpgradeItemCondition"/>.</summary>
public sealed class UpgradeItemConditionReference : QuestCompleteConditionReference
{
    /// <summary>Any item when absent.</summary>
    [Authored] public ItemConfig? ItemConfig { get; init; }

    /// <summary>The level an upgrade must reach; any when 0.</summary>
    [Authored] public int TargetLevel { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.UpgradeItem;

    public override QuestCompleteCondition CreateCondition() => new UpgradeItemCondition(this);
}
