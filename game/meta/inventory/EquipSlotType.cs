/*
 * Maps an owned item to the one place it takes when equipped: the item's type settles weapons and
 * abilities, while apparel goes through its config to the slot mapping for clothes.
 */
namespace Velmora.Core.Loadout;

/// <summary>The places that hold one equipped item each.</summary>
public enum EquipSlotType
{
    Default = 0,
    MainWeapon = 1,
    Ability = 2,
    ApparelHeadwear = 10,
    ApparelTorso = 11,
    ApparelFace = 12,
    ApparelEyewear = 13,
    ApparelPants = 14,
}

/// <summary>Finds the slot in which an item is shown.</summary>
public static class EquipSlots
{
    /// <summary>
    /// Apparel whose config is missing or of another class fails the when test and gets Default.
    /// EquipItem compares item type and slot together, so two such pieces would replace each other.
    /// </summary>
    public static EquipSlotType GetEquipSlot(this MetaLoadoutItemDTO item) => item.ItemType switch
    {
        ItemType.Weapon => EquipSlotType.MainWeapon,
        ItemType.Ability => EquipSlotType.Ability,
        ItemType.Apparel when item.GetConfig() is ApparelItemConfig apparel => apparel.SlotType.ToEquipSlot(),
        _ => EquipSlotType.Default,
    };

    public static EquipSlotType ToEquipSlot(this ApparelSlotType slot) => slot switch
    {
        ApparelSlotType.Headwear => EquipSlotType.ApparelHeadwear,
        ApparelSlotType.Torso => EquipSlotType.ApparelTorso,
        ApparelSlotType.Face => EquipSlotType.ApparelFace,
        ApparelSlotType.Eyewear => EquipSlotType.ApparelEyewear,
        ApparelSlotType.Pants => EquipSlotType.ApparelPants,
        _ => EquipSlotType.Default,
    };
}
