namespace Velmora.Core;

/// <summary>How a purchase for the run loadout went. A failure changes neither the loadout nor the balance.</summary>
public enum AddItemStatusCode
{
    Fail_Default = 0,
    Success_NewAccessory = 20,
    Success_NewWeapon = 21,
    Success_AccessoryMerged = 22,
    Success_MergedNewWeaponIntoExisting = 23,
    Success_MergedExistingWeaponsAndAddedNew = 24,
    Fail_NotEnoughCurrency = 40,
    Fail_NotEnoughSpaceForWeapon = 41,
}
