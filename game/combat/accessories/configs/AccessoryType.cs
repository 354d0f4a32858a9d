namespace Velmora.Core.Gameplay.Accessories;

/// <summary>How an accessory changes the player.</summary>
public enum AccessoryType
{
    Null = 0,
    Stat = 1,

    /// <summary>It attaches an object to the player.</summary>
    Effect = 2,
    Weapon = 3,
}
