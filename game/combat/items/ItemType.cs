namespace Velmora.Core.Items;

/// <summary>The kinds of things a player can own.</summary>
public enum ItemType
{
    Null = 0,
    Accessory = 1,
    Weapon = 2,
    Apparel = 3,
    Ability = 4,
    Countable = 5,
}
