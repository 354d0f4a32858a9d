/*
 * Counts a craft reported by the workshop when both its item and its rarity pass the authored
 * filters. The reference holds the filters and builds the condition, which keeps the item's ID and
 * the rarity rather than the config. Listening starts with the quest, so earlier crafts are not
 * seen.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts items crafted in the workshop.</summary>
public sealed class CraftItemCondition(CraftItemConditionReference reference) : QuestCompleteCondition(reference)
{
    public string ItemConfigID { get; private set; } = reference.ItemConfig?.ID ?? "";
    public ItemRarity Rarity { get; private set; } = reference.ItemRarity;

    public override void OnQuestStarted()
    {
        EngineLog.Info("Subscribing to OnItemCrafted event");
        Listen(() => MetaLoadoutController.OnItemCrafted += OnItemCrafted, () => MetaLoadoutController.OnItemCrafted -= OnItemCrafted);
    }

    /// <summary>
    /// A set rarity is an exact match, not a minimum: a craft of a higher rarity does not count.
    /// </summary>
    private void OnItemCrafted(string configID, ItemRarity rarity) =>
        CountOneIf(Matches(ItemConfigID, configID) && (Rarity == ItemRarity.Default || Rarity == rarity));
}

/// <summary>Authors a <see cref="CraftItemCondition"/>.</summary>
public sealed class CraftItemConditionReference : QuestCompleteConditionReference
{
    /// <summary>Any item when absent.</summary>
    [Authored] public ItemConfig? ItemConfig { get; init; }

    /// <summary>Any rarity when Default.</summary>
    [Authored] public ItemRarity ItemRarity { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.CraftItem;

    public override QuestCompleteCondition CreateCondition() => new CraftItemCondition(this);
}
