/*
 * Fills the popup from one loadout item and passes its buttons on to MetaLoadoutController or the
 * workshop. Init stores the item and redraws everything from it. While the popup is open, loadout
 * changes arrive through Refresh, which fetches the item again by its ID. Equip and upgrade do
 * nothing until Init has stored an item.
 */
using System.Globalization;

namespace Velmora.UI.Popups;

/// <summary>Shows an owned item with its bonuses and the price of its next level, and offers to equip, upgrade or scrap it.</summary>
public sealed class MetaItemOverviewPopup : PopupBase
{
    [Authored, Required] private ItemIconDisplay _display = null!;
    [Authored, Required] private Label _nameTextField = null!;
    [Authored, Required] private Label _rarityTextField = null!;
    [Authored, Required] private Label _levelText = null!;
    [Authored, Required] private Label _equipButtonTextField = null!;
    [Authored, Required] private Button _equipButton = null!;
    [Authored, Required] private Button _upgradeButton = null!;
    [Authored, Required] private Button _sellButton = null!;
    [Authored, Required] private Button _closeButton = null!;

    /// <summary>Holds the upgrade's price, as tiles of <see cref="_iconDisplayTemplate"/>.</summary>
    [Authored, Required] private SceneObject _requirementsHolder = null!;
    [Authored, Required] private ItemIconDisplay _iconDisplayTemplate = null!;

    /// <summary>One for each rarity from Uncommon to Legendary, as are the locks.</summary>
    [Authored, Required] private List<Label> _rarityBonusText = [];
    [Authored, Required] private List<Image> _rarityLocks = [];
    [Authored, Required] private Image _levelStatBonusIcon = null!;
    [Authored, Required] private Label _levelStatBonusText = null!;

    private MetaLoadoutItemDTO? _dto;
    /// <summary>
    /// Read once in Init, and decides both the equip button's label and what a press on it does.
    /// </summary>
    private bool _isEquipped;

    public override PopupType Type => PopupType.MetaItemPopup;

    public void Init(string itemId) => Init(MetaLoadoutController.GetItem(itemId));

    public void Init(MetaLoadoutItemDTO dto)
    {
        _dto = dto;
        _isEquipped = MetaLoadoutController.IsItemEquipped(dto.ID);
        // The item must have a config, because its name and bonuses are read without a null check.
        var config = dto.GetConfig()!;
        _display.Init(dto);
        _nameTextField.Text = config.Name;
        _rarityTextField.Text = dto.Rarity.ToString();
        _rarityTextField.Color = RarityColors.GetRarityColor(dto.Rarity, soften: true);
        _levelText.Text = $"Level: {dto.Level}/{MetaLoadoutController.MaxItemLevel}";
        UpdateButtons(dto);
        ShowLevelBonus(config.GetLevelStatBonus(dto.Level));
        InitRarityBonuses(config, dto.Rarity);
        UpdateUpgradeRequirementsDisplay(dto);
    }

    public override PopupBase Open()
    {
        // Pairs with the removal in Close. A second Open without a Close would add the handler
        // twice, and one Close takes off only one.
        MetaLoadoutController.OnLoadoutChanged += Refresh;
        return base.Open();
    }

    public override void Close()
    {
        MetaLoadoutController.OnLoadoutChanged -= Refresh;
        base.Close();
    }

    protected override void OnCreated()
    {
        _equipButton.SetListener(OnEquipButtonPress);
        _upgradeButton.SetListener(OnUpgradeButtonPress);
        _sellButton.SetListener(OnSellButtonPress);
        _closeButton.SetListener(Close);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every language: 1.5 never shows as
    /// 1,5.
    /// </summary>
    private static string Format(Stat stat) => stat.GetValue().ToString(CultureInfo.InvariantCulture);

    private void Refresh()
    {
        // An item that has left the loadout is not looked up again, and the popup keeps what it
        // last showed.
        if (_dto is not null && MetaLoadoutController.HasItem(_dto.ID))
            Init(_dto.ID);
    }

    private void UpdateButtons(MetaLoadoutItemDTO item)
    {
        _equipButtonTextField.Text = _isEquipped ? "Unequip" : "Equip";
        _equipButton.Interactable = MetaLoadoutController.CanUnequipItem(item.ID);
        // Only an equipped weapon that the controller will not recycle blocks selling. Apparel and
        // unequipped weapons can go to the workshop. Init must set _isEquipped before this runs.
        var isOnlyWeapon = item.ItemType == ItemType.Weapon && _isEquipped && !MetaLoadoutController.IsWeaponItemRecyclable(item.ID);
        _sellButton.Interactable = !isOnlyWeapon;
    }

    private void ShowLevelBonus(Stat bonus)
    {
        _levelStatBonusIcon.Sprite = StatFactory.GetStatConfig(bonus.Type)?.GetIcon();
        // A negative number brings its own sign, so only the others get a plus: 5 gives "+5", 0
        // gives "+0" and -2 gives "-2".
        _levelStatBonusText.Text = (bonus.GetValue() >= 0f ? "+" : "") + Format(bonus);
    }

    private void InitRarityBonuses(ItemConfig config, ItemRarity rarity)
    {
        // Items other than apparel get an empty list, so each of their rows shows the placeholder
        // text and a lock.
        var bonuses = config is ApparelItemConfig ? config.GetStatBonuses() : [];
        for (var i = 0; i < _rarityBonusText.Count; i++)
        {
            var bonus = bonuses.ElementAtOrDefault(i);
            _rarityBonusText[i].Text = bonus is null ? "Not Implemented Yet" : $"- {bonus.Type}: {Format(bonus)}";
            // Row i opens once the rarity's number is above i: at 2, rows 0 and 1 are open and the
            // rest locked. The locks are read by the same index, so there must be at least as many
            // as labels.
            _rarityLocks[i].SetActive(bonus is null || i >= (int)rarity);
        }
    }

    private void UpdateUpgradeRequirementsDisplay(MetaLoadoutItemDTO item)
    {
        // Init runs again on each refresh, so the old price tiles go first or they would pile up.
        _requirementsHolder.DestroyChildren();
        _requirementsHolder.AddAmounts(_iconDisplayTemplate, MetaLoadoutController.GetUpgradeRequirements(item.ID), showIsEnough: true);
    }

    private void OnEquipButtonPress()
    {
        if (_dto is null)
            return;

        if (_isEquipped)
            MetaLoadoutController.UnequipItem(_dto.ID);
        else
            MetaLoadoutController.EquipItem(_dto.ID);
        Close();
    }

    private void OnUpgradeButtonPress()
    {
        if (_dto is null)
            return;

        MetaLoadoutController.UpgradeItem(_dto.ID);
        Refresh();
    }

    private void OnSellButtonPress()
    {
        ScreenManager.OpenScreen(ScreenType.Workshop);
        // The item's ID goes along so that the scrap category knows which item was meant; it is
        // null if none was stored.
        WorkshopScreen.Instance.OpenCategory(WorkshopCategory.Scrap, _dto?.ID);
        Close();
    }
}
