/*
 * ScreenManager finds screens and files their open callbacks by these keys. Screens left at None,
 * the base default, are skipped when it gathers its children.
 */
namespace Velmora.UI.Screens;

/// <summary>The full-screen views. Asking for none closes them all.</summary>
public enum ScreenType
{
    None = 0,
    Loading = 1,
    Gameplay = 10,
    Pause = 11,
    Levelup = 12,
    Death = 13,
    LevelEnd = 14,
    LevelChest = 15,
    Postwave = 20,
    LevelSelect = 30,
    Character = 31,
    CharacterCreation = 32,
    Map = 33,
    Hub = 34,
    Shop = 35,
    Market = 36,
    Comic = 40,
    Video = 41,
    Bar = 50,
    Brewery = 51,
    Workshop = 52,
    Boss = 60,
}
