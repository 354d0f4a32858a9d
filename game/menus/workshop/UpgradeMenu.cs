/*
 * Lets the player pick an owned item, equipped or not, and raise its level. Begin stores the pick
 * and UpdateDisplays draws everything from it: item and price, preview, and grid. A loadout change
 * redraws only the grid, so the upgrade button calls UpdateDisplays itself.
 */
namespace Velmora.UI.Screens;

/// <summary>Raises the level of the picked item, and shows beforehand what that costs.</summary>
public sealed class UpgradeMenu : InventoryMenu
{
    /// <summary>The badge of the menu's header, which the items' badges light.</summary>
    [Authored, Required] private AttentionIndicator _headerAttention = null!;
    [Authored, Required] private Button _upgradeButton = null!;

    /// <summary>Holds the picked item, followed by the price.</summary>
    [Authored, Required] private SceneObject _requirementsHolder = null!;

    /// <summary>Holds the item as it will be.</summary>
    [Authored, Required] private SceneObject _upgradeResultHolder = null!;
    [Authored, Required] private ItemIconDisplay _iconDisplayTemplate = null!;

    private MetaLoadoutItemDTO? _itemToUpgrade;

    public override WorkshopCategory Type => WorkshopCategory.Upgrade;

    protected override void OnCreated() => _upgradeButton.SetListener(OnUpgradeButtonClick);

    protected override void Begin(MetaLoadoutItemDTO? pick)
    {
        _itemToUpgrade = pick;
        UpdateDisplays();
    }

    protected override void OnMetaLoadoutChanged() => UpdateInventoryDisplay();

    private void UpdateDisplays()
    {
        var item = _itemToUpgrade;
        _requirementsHolder.ReplaceTile(_iconDisplayTemplate).ShowItem(item);
        // ReplaceTile has emptied the holder, so the price tiles must be added after it.
        if (item is not null)
            _requirementsHolder.AddAmounts(_iconDisplayTemplate, MetaLoadoutController.GetUpgradeRequirements(item.ID), showIsEnough: true);
        // For an item at level 4 the text is "Lvl.5"; without a pick the config is null, and the
        // slot stays empty without text.
        _upgradeResultHolder.ReplaceTile(_iconDisplayTemplate)
            .ShowPreview(item?.GetConfig(), item?.Rarity ?? default, $"Lvl.{item?.Level + 1}");
        UpdateInventoryDisplay();
    }

    private void UpdateInventoryDisplay()
    {
        ShowItems(MetaLoadoutController.GetAllItems(), OnInventoryIconClick, _itemToUpgrade);
        ItemGrid.SetAttentionParent(_headerAttention);
        // Badges point out possible upgrades only while nothing is picked.
        ItemGrid.SetAttentionType(_itemToUpgrade is null ? LoadoutItemsAttentionType.Upgrade : LoadoutItemsAttentionType.None);
    }

    /// <summary>
    /// A second press on the picked item drops it, which empties the slots.
    /// </summary>
    private void OnInventoryIconClick(string itemId) => Begin(TogglePick(_itemToUpgrade, itemId));

    private void OnUpgradeButtonClick()
    {
        if (_itemToUpgrade is null)
            return;

        MetaLoadoutController.UpgradeItem(_itemToUpgrade.ID);
        // The item stays picked, so another press raises it again.
        UpdateDisplays();
    }
}
