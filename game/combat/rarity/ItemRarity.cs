namespace Velmora.Core.Rarity;

/// <summary>How good an item is. The five real rarities count up from <see cref="Default"/>, shown as "common".</summary>
public enum ItemRarity
{
    /// <summary>None given: as a minimum it filters nothing, as a forced rarity it asks for a roll.</summary>
    Undefined = -2,
    Random = -1,
    Default = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
