/*
 * PopupManager matches these keys against each popup's Type to find a closed one, and files the
 * callbacks that wait for an opening under them. Null is what a popup reports when its class does
 * not override Type.
 */
namespace Velmora.UI.Popups;

/// <summary>The popups. The loadout popup answers to <see cref="InventoryPopup"/>.</summary>
public enum PopupType
{
    Null = 0,
    ItemPopup = 10,
    PostwaveItemPopup = 11,
    MetaItemPopup = 20,
    MetaItemEditPopup = 21,
    InventoryPopup = 30,
    LoadoutPopup = 31,
    BreweryRewardsPopup = 32,
    LevelOverviewPopup = 40,
    ChestPopup = 50,
    RevivePopup = 60,
    ReconPopup = 70,
    StatisticsPopup = 80,
    SettingsPopup = 81,
    StatInfoPopup = 82,
    TutorialSelectWeaponPopup = 90,
    UpgradeHubBuildingPopup = 100,
    QuestPopup = 110,
    AchievementPopup = 111,
    DailyLoginPopup = 120,
    RewardsPopup = 130,
    LevelupPopup = 140,
    DifficultyPopup = 150,
    ExitConfirmationPopup = 160,
    GDPR = 999,
}
