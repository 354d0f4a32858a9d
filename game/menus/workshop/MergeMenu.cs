/*
 * Collects picks from the grid of unequipped items into slots and merges them once all slots are
 * taken. A press on a tile adds or removes its item, then redraws the slots and the preview, and
 * then the grid, where picks are highlighted and items that do not fit are locked. The first pick
 * decides what fits. After a merge, Begin empties the slots for the next round.
 */
namespace Velmora.UI.Screens;

/// <summary>Turns three equal, unequipped items into one of the next rarity.</summary>
public sealed class MergeMenu : InventoryMenu
{
    /// <summary>The badge of the menu's header, which the items' badges light.</summary>
    [Authored, Required] private AttentionIndicator _headerAttention = null!;

    /// <summary>Holds the three slots, as tiles of <see cref="_iconDisplayTemplate"/>.</summary>
    [Authored, Required] private SceneObject _itemToMergeHolder = null!;
    [Authored, Required] private ItemIconDisplay _iconDisplayTemplate = null!;

    /// <summary>Holds the result's preview, as a tile of <see cref="_bigIconDisplayTemplate"/>.</summary>
    [Authored, Required] private SceneObject _newItemHolder = null!;
    [Authored, Required] private ItemIconDisplay _bigIconDisplayTemplate = null!;
    [Authored, Required] private Button _mergeButton = null!;

    /// <summary>
    /// In the order of picking. All entries share one config id and rarity, none is Legendary, and
    /// there are never more than ItemsPerMerge.
    /// </summary>
    private readonly List<MetaLoadoutItemDTO> _itemsToMerge = [];

    public override WorkshopCategory Type => WorkshopCategory.Merge;

    private bool IsFull => _itemsToMerge.Count == MetaLoadoutController.ItemsPerMerge;

    protected override void OnCreated() => _mergeButton.SetListener(OnMergeButtonPress);

    protected override void Begin(MetaLoadoutItemDTO? pick)
    {
        _itemsToMerge.Clear();
        UpdateItemsToMerge();
        InitAllMergebleItems();
    }

    protected override void OnMetaLoadoutChanged() => InitAllMergebleItems();

    /// <summary>
    /// Anything fits while no pick is made; after that, config id and rarity must both equal those
    /// of the first.
    /// </summary>
    private bool FitsSlots(MetaLoadoutItemDTO item) =>
        _itemsToMerge is not [var first, ..] || (item.ConfigID == first.ConfigID && item.Rarity == first.Rarity);

    private void InitAllMergebleItems()
    {
        var items = MetaLoadoutController.GetUnequippedItems()
            .OrderBy(item => item.ConfigID, StringComparer.InvariantCulture).ThenBy(item => item.Rarity).ToList();
        ShowItems(items, OnUnequippedDisplayClick);
        ItemGrid.SetAttentionParent(_headerAttention);
        // Badges point out possible merges only until the first pick.
        ItemGrid.SetAttentionType(_itemsToMerge.Count == 0 ? LoadoutItemsAttentionType.Merge : LoadoutItemsAttentionType.None);
        // Has to follow ShowItems, which clears earlier highlights and locks.
        foreach (var item in items)
        {
            if (_itemsToMerge.Contains(item))
                ItemGrid.HighlightIconByID<MetaItemIconDisplay>(item.ID);
            else if (!FitsSlots(item))
                ItemGrid.LockIconByID<MetaItemIconDisplay>(item.ID);
        }
    }

    private void UpdateItemsToMerge()
    {
        _itemToMergeHolder.DestroyChildren();
        for (var slot = 0; slot < MetaLoadoutController.ItemsPerMerge; slot++)
            Scene.Instantiate(_iconDisplayTemplate, _itemToMergeHolder).ShowItem(_itemsToMerge.ElementAtOrDefault(slot));

        var first = _itemsToMerge.FirstOrDefault();
        // Without a pick, null plus 1 stays null and the default is used, but the missing config
        // gives an empty slot anyway.
        _newItemHolder.ReplaceTile(_bigIconDisplayTemplate).ShowPreview(first?.GetConfig(), first?.Rarity + 1 ?? default);
    }

    private void OnUnequippedDisplayClick(string itemId)
    {
        var item = MetaLoadoutController.GetItem(itemId);
        // A merge yields the next rarity, and Legendary is the last.
        if (item.Rarity == ItemRarity.Legendary)
            return;

        SoundFXManager.PlayClip(UISFXType.UIClick);
        // Remove returns true for an item already picked, so a second press only takes it out.
        // When the slots are full, a further item is ignored.
        if (!_itemsToMerge.Remove(item) && FitsSlots(item) && !IsFull)
            _itemsToMerge.Add(item);
        UpdateItemsToMerge();
        InitAllMergebleItems();
    }

    private void OnMergeButtonPress()
    {
        // The three indexes below rely on this check.
        if (!IsFull)
            return;

        MetaLoadoutController.MergeItems(_itemsToMerge[0].ID, _itemsToMerge[1].ID, _itemsToMerge[2].ID);
        SoundFXManager.PlayClip(UISFXType.ItemMerge);
        Begin(pick: null);
    }
}
