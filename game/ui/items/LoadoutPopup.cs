namespace Velmora.UI.Popups;

/// <summary>Shows the loadout with which a run has ended.</summary>
public sealed class LoadoutPopup : PopupBase
{
    [Authored, Required] private Button _closeButton = null!;

    /// <summary>One tile for each weapon slot, in slot order.</summary>
    [Authored, Required] private List<LoadoutItemIconDisplay> _weaponDisplays = [];

    /// <summary>Copied for each kind of accessory.</summary>
    [Authored, Required] private LoadoutItemIconDisplay _itemDisplayTemplate = null!;

    /// <summary>The parent of the accessory tiles.</summary>
    [Authored, Required] private SceneObject _itemHolder = null!;

    public override PopupType Type => PopupType.InventoryPopup;

    public override PopupBase Open()
    {
        base.Open();
        LoadoutTiles.Show(_weaponDisplays, _itemDisplayTemplate, _itemHolder);
        return this;
    }

    protected override void OnCreated() => _closeButton.SetListener(Close);
}
