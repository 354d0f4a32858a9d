/*
 * Brings the game to a menu and returns, so that the picture is taken under the method's own name.
 * Enter serves the shots of the tabs: it starts a mid-game save, opens the workshop, taps a tab
 * and then item tiles. Some shots continue from Enter or from another shot, so a change there
 * alters their pictures too.
 */
namespace Playtest;

/// <summary>The workshop's menus, and the other views of the hero and their items.</summary>
internal static class WorkshopShots
{
    [Shot]
    private static void WorkshopLoadout() => Enter("LoadoutTab");

    [Shot]
    private static void WorkshopUpgrade() => Enter("UpgradeTab", 1);

    [Shot]
    private static void WorkshopMerge() => Enter("MergeTab", 3, 4);

    [Shot]
    private static void WorkshopScrap() => Enter("ScrapTab", 4);

    [Shot]
    private static void WorkshopCraft()
    {
        Enter("CraftTab", 1);
        Finger.Tap("Rare");
        Game.Settle();
    }

    [Shot]
    private static void ItemOverview()
    {
        Enter("LoadoutTab");
        Finger.Tap("Outfit/Torso");
        Game.Settle();
    }

    [Shot]
    private static void WeaponOverview()
    {
        Game.Start();
        Game.Open(ScreenType.Character);
        Finger.Tap("Outfit/Weapon");
        Game.Settle();
    }

    [Shot]
    private static void WorkshopBare()
    {
        // Drops each equipped item that is not a weapon, which makes the workshop bare.
        Game.Start(adjust: save => save.EquippedItems.RemoveAll(item => item.ItemType != ItemType.Weapon));
        Game.Open(ScreenType.Workshop);
    }

    [Shot]
    private static void Character()
    {
        Game.Start(Progress.MidGame);
        Game.Open(ScreenType.Character);
    }

    [Shot]
    private static void CreationBody()
    {
        Game.Start();
        Game.Open(ScreenType.CharacterCreation);
        Game.Settle();
    }

    [Shot]
    private static void CreationOutfit()
    {
        // Called as a plain method, the other shot opens the creation screen in this same game.
        CreationBody();
        Finger.Tap("Female");
        Sim.Seconds(1.2f);
    }

    [Shot]
    private static void WeaponChoice()
    {
        Game.Start();
        PopupManager.OpenPopup(PopupType.TutorialSelectWeaponPopup);
        Game.Settle();
    }

    private static void Enter(string tab, params int[] tilesToPick)
    {
        Game.Start(Progress.MidGame);
        Game.Open(ScreenType.Workshop);
        Finger.Tap(tab);
        // Indexes count from zero among the active icons, read afresh for each tap: 3 and 4 pick
        // the fourth and fifth.
        foreach (var index in tilesToPick)
            Finger.Tap(WorkshopScreen.Instance.ItemIconsView.ActiveIcons[index]);
        Game.Settle();
    }
}
