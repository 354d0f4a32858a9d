/*
 * Counts a merge reported by the workshop when the reported item and rarity both pass the authored
 * filters. The condition takes its filters from the reference at construction and hooks the event
 * when the quest starts, so merges made before that are not counted.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts merges in the workshop, by what they yield.</summary>
public sealed class MergeMetaItemCondition(MergeMetaItemConditionReference reference) : QuestCompleteCondition(reference)
{
    public string ItemConfigID { get; private set; } = reference.ItemConfig?.ID ?? "";
    public ItemRarity Rarity { get; private set; } = reference.ItemRarity;

    public override void OnQuestStarted() =>
        Listen(() => MetaLoadoutController.OnItemMerged += OnItemMerged, () => MetaLoadoutController.OnItemMerged -= OnItemMerged);

    /// <summary>
    /// Default leaves just the item filter; another value must equal the reported rarity, so a
    /// merge that goes past it adds nothing.
    /// </summary>
    private void OnItemMerged(string configID, ItemRarity rarity) =>
        CountOneIf(Matches(ItemConfigID, configID) && (Rarity == ItemRarity.Default || Rarity == rarity));
}

/// <summary>Authors a <see cref="MergeMetaItemCondition"/>.</summary>
public sealed class MergeMetaItemConditionReference : QuestCompleteConditionReference
{
    /// <summary>Any item when absent.</summary>
    [Authored] public ItemConfig? ItemConfig { get; init; }

    /// <summary>Any rarity when Default.</summary>
    [Authored] public ItemRarity ItemRarity { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.MergeMetaItem;

    public override QuestCompleteCondition CreateCondition() => new MergeMetaItemCondition(this);
}
