/*
 * Fills a popup with an item's icon, name, rarity and stat text, then lists one row for each stat
 * scaling if the item is a weapon. Init does both steps, and a subclass can override it to add its
 * own.
 */
namespace Velmora.UI.Popups;

/// <summary>Describes an item of the run's loadout, and how a weapon's damage grows with the player's stats.</summary>
public class ItemPopup : PopupBase
{
    [Authored, Required] private ItemIconDisplay _icon = null!;
    [Authored, Required] private Label _nameTextField = null!;
    [Authored, Required] private Label _rarityTextField = null!;
    [Authored, Required] private Label _descriptionTextField = null!;
    [Authored, Required] private SceneObject _weaponScalingHolder = null!;
    [Authored, Required] private WeaponScalingEntry _weaponScalingEntryTemplate = null!;

    public override PopupType Type => PopupType.ItemPopup;

    public virtual void Init(LoadoutItemDTO dto)
    {
        UpdateInfo(dto);
        // The cast gives null for an item that is not a weapon, which leaves the scaling list
        // empty.
        InitializeWeaponScalingEntries(dto.Config as WeaponConfig);
    }

    public virtual void UpdateInfo(LoadoutItemDTO dto)
    {
        _icon.Init(dto);
        _nameTextField.Text = dto.Config.Name;
        _rarityTextField.Text = $"{dto.Data.Rarity}";
        _descriptionTextField.Text = dto.Config.GetStatText(dto.Data.Rarity);
    }

    public void InitializeWeaponScalingEntries(WeaponConfig? weaponConfig)
    {
        // Rows of the item shown before are removed first, or they would pile up at each Init.
        _weaponScalingHolder.DestroyChildren();
        foreach (var scaling in weaponConfig?.GetWeaponStatScalings() ?? [])
            Scene.Instantiate(_weaponScalingEntryTemplate, _weaponScalingHolder).Init(scaling);
    }
}
