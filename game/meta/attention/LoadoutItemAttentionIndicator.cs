/*
 * Lights a loadout tile's badge from the lists of upgradable and mergeable items. A message of
 * that kind decides the badge both ways, since the tile's item is either listed under a watched
 * kind or not; other messages go to the base class, which can only light it.
 */
namespace Velmora.Core.Loadout;

/// <summary>Shows while the item on its tile can be upgraded or merged.</summary>
public sealed class LoadoutItemAttentionIndicator : AttentionIndicator
{
    [Authored] private LoadoutItemsAttentionType _displayConditionType;
    [Authored, Required] private ItemIconDisplay _iconDisplay = null!;

    public void SetConditionType(LoadoutItemsAttentionType conditionType)
    {
        _displayConditionType = conditionType;
        // Hidden here because the handler returns at once for None, so Validate could not darken
        // the badge.
        if (conditionType == LoadoutItemsAttentionType.None)
            SetIndicatorVisibility(false);
        Validate();
    }

    protected override void OnAttentionDataUpdate(AttentionData? message)
    {
        if (_displayConditionType == LoadoutItemsAttentionType.None)
            return;
        if (message is LoadoutItemsAttentionData items)
            SetIndicatorVisibility(items.ItemIDs.Any(entry => IsWatched(entry.Key) && entry.Value.Contains(_iconDisplay.ID)));
        else
            base.OnAttentionDataUpdate(message);
    }

    private bool IsWatched(LoadoutItemsAttentionType kind) =>
        _displayConditionType == LoadoutItemsAttentionType.Any || _displayConditionType == kind;
}
