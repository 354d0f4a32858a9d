/*
 * Lets WorkshopScreen find the menu that belongs to a tab.
 */
namespace Velmora.UI.Screens;

/// <summary>The workshop's menus.</summary>
public enum WorkshopCategory
{
    None = 0,
    Loadout = 1,
    Upgrade = 2,
    Merge = 3,
    Scrap = 4,
    Craft = 5,
}
