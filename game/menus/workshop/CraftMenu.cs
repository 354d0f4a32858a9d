/*
 * Lists the unlocked recipes of one item type in the shared grid and crafts the picked one at
 * level 1. Opening the menu or pressing a type button refills the grid and drops the pick;
 * pressing a recipe or a rarity button stores the choice. Each of these paths ends in
 * UpdateCraftDisplay, which redraws price, preview and rarity marks from the two stored choices.
 * The craft button passes the same two choices to MetaLoadoutController.
 */
namespace Velmora.UI.Screens;

/// <summary>Makes a new item from an unlocked recipe, at a chosen or a random rarity, for dust.</summary>
public sealed class CraftMenu : WorkshopMenu
{
    [Authored, Required] private Button _craftButton = null!;

    /// <summary>Hold the price and the preview, as tiles of <see cref="_iconDisplayTemplate"/>.</summary>
    [Authored, Required] private SceneObject _requirementsHolder = null!;
    [Authored, Required] private SceneObject _craftResultHolder = null!;
    [Authored, Required] private ItemIconDisplay _iconDisplayTemplate = null!;

    [Authored, Required] private Button _weaponsCraftButton = null!;
    [Authored, Required] private Button _apparelCraftButton = null!;
    [Authored, Required] private Button _abilityCraftButton = null!;

    /// <summary>The parent of the recipes' tiles.</summary>
    [Authored, Required] private SceneObject _craftOptionsParent = null!;

    /// <summary>Random, then Default to Legendary.</summary>
    [Authored, Required] private List<Button> _rarityButtons = [];

    /// <summary>The marks of those buttons, at most one of them on. They show the rarity and do not choose it.</summary>
    [Authored] private List<Toggle> _rarityToggles = [];

    private ItemConfig? _itemToCraftConfig;
    /// <summary>
    /// Only the rarity buttons change this, so it outlasts a new item type, a craft and a closed
    /// menu.
    /// </summary>
    private ItemRarity _selectedRarity;

    public override WorkshopCategory Type => WorkshopCategory.Craft;

    public override void Open(string? dtoID)
    {
        base.Open(dtoID);
        // Recipes have their own parent, so the owned items' part is hidden; InventoryMenu.Open
        // turns it on again.
        InventoryHolder.SetActive(false);
        UpdateOptionsDisplay(ItemType.Weapon);
    }

    protected override void OnCreated()
    {
        _craftButton.SetListener(OnCraftButtonClick);
        _weaponsCraftButton.SetListener(() => UpdateOptionsDisplay(ItemType.Weapon));
        _apparelCraftButton.SetListener(() => UpdateOptionsDisplay(ItemType.Apparel));
        _abilityCraftButton.SetListener(() => UpdateOptionsDisplay(ItemType.Ability));
        // The order of the authored buttons matters: index 0 gives Random and index 1 the value
        // after it, Default.
        _rarityButtons.ReportIndexTo(index => OnRarityButtonClick(ItemRarity.Random + index));
        foreach (var (index, toggle) in _rarityToggles.Index())
            toggle.Changed += isOn => OnToggleValueChanged(index, isOn);
    }

    private void UpdateOptionsDisplay(ItemType itemType)
    {
        // The old pick may not be among the new type's recipes, so price and preview go back to
        // empty slots before the grid is refilled.
        _itemToCraftConfig = null;
        UpdateCraftDisplay();
        var recipes = ItemFactory.GetUnlockedItemConfigs(itemType);
        ItemGrid.ShowItems<MetaItemIconDisplay>(
            recipes, _craftOptionsParent, IconDisplayType.Interactable, id => OnOptionIconClick(recipes.First(recipe => recipe.ID == id)));
        ItemGrid.SetAttentionType(LoadoutItemsAttentionType.None);
    }

    private void UpdateCraftDisplay()
    {
        var price = _requirementsHolder.ReplaceTile(_iconDisplayTemplate);
        if (_itemToCraftConfig is null)
            price.Init();
        else
            price.Init(new CountableItem(CountableItemType.ArcaneDust, MetaLoadoutController.GetCraftPrice(_selectedRarity)), true);

        // A random result has no icon of its own to show, so the preview falls back to Default,
        // while the price above is still that of Random.
        var shownRarity = _selectedRarity == ItemRarity.Random ? ItemRarity.Default : _selectedRarity;
        _craftResultHolder.ReplaceTile(_iconDisplayTemplate).ShowPreview(_itemToCraftConfig, shownRarity);
        // Reverses the sum used for the buttons: Random marks toggle 0 and Default toggle 1.
        MarkToggle(_selectedRarity - ItemRarity.Random, isOn: true);
    }

    /// <summary>
    /// With isOn false, all marks go off, whatever the index.
    /// </summary>
    private void MarkToggle(int toggleIndex, bool isOn)
    {
        foreach (var (index, toggle) in _rarityToggles.Index())
            toggle.SetQuietly(isOn && index == toggleIndex);
    }

    private void OnToggleValueChanged(int toggleIndex, bool isOn)
    {
        MarkToggle(toggleIndex, isOn);
        EngineLog.Info($"[CraftMenu] Toggle {toggleIndex} changed: {isOn}");
    }

    private void OnOptionIconClick(ItemConfig itemConfig)
    {
        EngineLog.Info($"[CraftMenu] Clicked on craft icon recipe for {itemConfig.ID}");
        _itemToCraftConfig = itemConfig;
        UpdateCraftDisplay();
    }

    private void OnRarityButtonClick(ItemRarity rarity)
    {
        EngineLog.Info($"[CraftMenu] Selected rarity: {rarity}");
        _selectedRarity = rarity;
        UpdateCraftDisplay();
    }

    private void OnCraftButtonClick()
    {
        if (_itemToCraftConfig is null)
        {
            EngineLog.Warning("[CraftMenu] No item selected for crafting.");
            return;
        }

        MetaLoadoutController.CraftItem(_itemToCraftConfig, _selectedRarity, level: 1);
        // The recipe stays picked, so another press crafts it again.
        UpdateCraftDisplay();
    }
}
