namespace Velmora.Core.Gameplay.Apparel;

/// <summary>The outfits. The character rigs name their skins after them.</summary>
public enum ApparelSetName
{
    None = -1,
    Woodman = 0,
    Biker = 1,
    Chance = 2,
    Inventor = 3,
    Northman = 4,
    Skyhawk = 5,
    Soldier = 6,
    Supercop = 7,
    Vigilante = 8,
}
