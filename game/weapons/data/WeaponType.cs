namespace Velmora.Core.Weapons;

/// <summary>The families of weapons. The last three also number the default weapons, from one.</summary>
public enum WeaponType
{
    Default = 0,
    Melee = 1,
    Ranged = 2,
    Special = 3,
}
