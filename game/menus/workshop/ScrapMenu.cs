namespace Velmora.UI.Screens;

/// <summary>Breaks the picked item down into coins, scrap and dust. Its rarity counts and its level does not.</summary>
public sealed class ScrapMenu : InventoryMenu
{
    private const int SoftPerGrade = 500;
    private const int ScrapPerGrade = 2;
    private const int DustPerGrade = 1;

    /// <summary>Holds the picked item, as a tile of <see cref="_bigItemIconDisplay"/>.</summary>
    [Authored, Required] private SceneObject _itemToScrapHolder = null!;
    [Authored, Required] private ItemIconDisplay _bigItemIconDisplay = null!;

    /// <summary>Holds the payout, as tiles of <see cref="_iconDisplayTemplate"/>.</summary>
    [Authored, Required] private SceneObject _scrapHolder = null!;
    [Authored, Required] private ItemIconDisplay _iconDisplayTemplate = null!;
    [Authored, Required] private Button _scrapButton = null!;

    private MetaLoadoutItemDTO? _itemToScrap;

    public override WorkshopCategory Type => WorkshopCategory.Scrap;

    protected override void OnCreated() => _scrapButton.SetListener(OnScrapButtonPress);

    /// <summary>The pick may be an equipped item, which the grid does not list.</summary>
    protected override void Begin(MetaLoadoutItemDTO? pick)
    {
        _itemToScrap = pick;
        _itemToScrapHolder.ReplaceTile(_bigItemIconDisplay).ShowItem(pick);
        _scrapHolder.DestroyChildren();
        if (pick is not null)
            _scrapHolder.AddAmounts(_iconDisplayTemplate, CalculateScrap(pick), showIsEnough: false);
        InitAllItems();
    }

    protected override void OnMetaLoadoutChanged() => InitAllItems();

    private static List<CountableItem> CalculateScrap(MetaLoadoutItemDTO item)
    {
        var grade = (int)item.Rarity + 1;
        return
        [
            new(CountableItemType.Soft, SoftPerGrade * grade),
            new(item.GetConfig()!.Scrap, ScrapPerGrade * grade),
            new(CountableItemType.ArcaneDust, DustPerGrade * grade),
        ];
    }

    private void InitAllItems()
    {
        ShowItems(MetaLoadoutController.GetUnequippedItems(), id => Begin(TogglePick(_itemToScrap, id)), _itemToScrap);
        ItemGrid.SetAttentionType(LoadoutItemsAttentionType.None);
    }

    private void OnScrapButtonPress()
    {
        if (_itemToScrap is null)
            return;

        using var transaction = SaveDataController.BeginTransaction();
        foreach (var payout in CalculateScrap(_itemToScrap))
            MetaCurrencyController.AddCurrency(payout);
        MetaLoadoutController.RemoveItem(_itemToScrap.ID);
        Begin(pick: null);
    }
}
