namespace Velmora.UI.Screens;

/// <summary>The equipped items in their slots, and all the others in the grid. A press on either opens the item's overview.</summary>
public sealed class LoadoutMenu : InventoryMenu
{
    /// <summary>One for the weapon, the ability and each piece of apparel.</summary>
    [Authored, Required] private List<EquippedMetaItemIconDisplay> _equippedItemDisplays = [];

    public override WorkshopCategory Type => WorkshopCategory.Loadout;

    public static EquipSlotType GetEquipSlotType(ApparelSlotType slot) => slot.ToEquipSlot();

    protected override void Begin(MetaLoadoutItemDTO? pick) => OnMetaLoadoutChanged();

    protected override void OnMetaLoadoutChanged()
    {
        _equippedItemDisplays.ShowEquippedItems();
        ShowItems(MetaLoadoutController.GetUnequippedItems(), onPress: null);
        ItemGrid.SetAttentionType(LoadoutItemsAttentionType.Any);
    }
}
