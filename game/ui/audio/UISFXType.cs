/*
 * Serves as the key of the interface's sound table, which SoundFXManager loads and searches for a
 * clip when asked to play one of these.
 */
namespace Velmora.Audio;

/// <summary>The sounds of the interface and of the van.</summary>
public enum UISFXType
{
    /// <summary>
    /// Also the type of a table row that sets none.
    /// </summary>
    Null = 0,
    ItemBuy = 1,
    ItemLock = 2,
    CardReroll = 3,
    Recycle = 4,
    RolleteOpen = 5,
    ItemMerge = 6,
    ChipPickUp = 7,
    VanDoorOpen = 8,
    VanDoorClose = 9,
    VanDriveIn = 10,
    VanDriveOut = 11,
    CardFlip = 12,
    LvlUpSound = 13,
    UIClick = 14,
    UILevelSelect = 15,
    UiStartLevel = 16,
    UIClickNegative = 17,
    OnlvlUPEntryClick = 18,
    ReloadWeapon = 19,
}
