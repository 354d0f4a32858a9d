/*
 * Adds one for each shop chest opening reported after the quest starts, without looking at which
 * chest it was.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts chests opened in the shop.</summary>
public sealed class ShopChestCondition(ShopChestConditionReference reference) : QuestCompleteCondition(reference)
{
    /// <summary>
    /// The second lambda must name the same method as the first, or the handler would stay
    /// attached.
    /// </summary>
    public override void OnQuestStarted() =>
        Listen(() => RewardChest.OnShopChestOpened += CountOne, () => RewardChest.OnShopChestOpened -= CountOne);
}

/// <summary>Authors a <see cref="ShopChestCondition"/>.</summary>
public sealed class ShopChestConditionReference : QuestCompleteConditionReference
{
    public override QuestCompleteConditionType Type => QuestCompleteConditionType.ShopChest;

    public override QuestCompleteCondition CreateCondition() => new ShopChestCondition(this);
}
