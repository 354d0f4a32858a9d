namespace Velmora.UI.Screens;

/// <summary>A workshop menu that lists owned items and the balances, and keeps both current while it is open.</summary>
public abstract class InventoryMenu : WorkshopMenu
{
    /// <summary>The parents of the item tiles and of the balance tiles.</summary>
    [Authored, Required] private SceneObject _metaItemsParent = null!;
    [Authored, Required] private SceneObject _scrapParent = null!;

    public sealed override void Open(string? dtoID)
    {
        base.Open(dtoID);
        InventoryHolder.SetActive(true);
        MetaLoadoutController.OnLoadoutChanged += OnMetaLoadoutChanged;
        MetaCurrencyController.OnMetaCurrencyChanged += UpdateCountableItems;
        Begin(string.IsNullOrEmpty(dtoID) ? null : MetaLoadoutController.GetItem(dtoID));
        UpdateCountableItems();
        WorkshopScreen.Instance.SortItems();
    }

    public sealed override void Close()
    {
        base.Close();
        MetaLoadoutController.OnLoadoutChanged -= OnMetaLoadoutChanged;
        MetaCurrencyController.OnMetaCurrencyChanged -= UpdateCountableItems;
    }

    /// <summary>The pick after a press on an item: that item, or none when it was the pick.</summary>
    protected static MetaLoadoutItemDTO? TogglePick(MetaLoadoutItemDTO? pick, string pressedId) =>
        pick?.ID == pressedId ? null : MetaLoadoutController.GetItem(pressedId);

    /// <summary>Forgets the last visit and fills the menu.</summary>
    protected abstract void Begin(MetaLoadoutItemDTO? pick);

    protected abstract void OnMetaLoadoutChanged();

    /// <summary>Fills the item grid, which clears its marks and locks.</summary>
    protected void ShowItems(List<MetaLoadoutItemDTO> items, Action<string>? onPress, MetaLoadoutItemDTO? pick = null)
    {
        ItemGrid.ShowItems<MetaItemIconDisplay>(items, _metaItemsParent, IconDisplayType.Interactable, onPress);
        if (pick is not null)
            ItemGrid.HighlightIconByID<MetaItemIconDisplay>(pick.ID);
    }

    private void UpdateCountableItems() => WorkshopScreen.Instance.CountableItemIconsView.ShowCountableItems<ItemIconDisplay>(
        MetaCurrencyController.GetScrapCountableItems(), _scrapParent, IconDisplayType.Default);
}
