namespace Velmora.Core.Infrastructure;

/// <summary>The orders in which the workshop's grid can stand.</summary>
public enum SortType
{
    SortByRarity = 1,
    SortByWeaponType = 2,
    SortByApparelType = 3,
    SortBySetType = 4,
}
