/*
 * Plays runs up to their notable screens and pictures them: the HUD, pause popups, cards between
 * waves, chests, defeat and victory. Most shots begin with StartEquipped, which gives a varied
 * loadout, and go on through RunSetup and taps. Show and Close step in and out of popups, so their
 * calls must mirror the order in which popups are stacked. Winning is the longest path, from a
 * wave played by the bot through the boss to the level's end.
 */
using Driver.Bot;

namespace Playtest;

/// <summary>The screens and popups of a run.</summary>
internal static class RunShots
{
    [Shot]
    private static void Fighting(Action<string> take)
    {
        StartEquipped();
        Sim.Seconds(8f);
        Finger.Tap("PrimaryAbility");
        Sim.Seconds(1.5f);
        take("Hud");
        HitOverlay.OnPlayerHit(time: 0.4f);
        Sim.Seconds(0.1f);
        take("HudHit");
        Show("PauseButton", "Pause", take);
        Show("Weapon2", "Item", take);
        Close();
        Show("Pause/Statistics", "Statistics", take);
        Show("StatRow", "StatInfo", take);
        // Two popups are stacked here, StatInfo over Statistics, so it takes two closes to get
        // back to the pause popup.
        Close();
        Close();
        Show("Pause/Settings", "Settings", take);
        Close();
        Show("Leave", "ExitConfirmation", take);
    }

    [Shot]
    private static void BetweenWaves(Action<string> take)
    {
        StartEquipped();
        // The level is gained before the wave is won, so that the Levelup screen comes up ahead of
        // the Postwave one.
        EntitiesController.Player.ExperienceProcessor.LevelUp();
        RunSetup.WinWave(ScreenType.Levelup);
        Sim.Seconds(1.5f);
        take("LevelupCards");
        Finger.Tap("Card1/Face");
        Sim.Seconds(1.2f);
        take("PostwaveDealing");
        RunSetup.WaitForCards();
        Show("Card2/Keep", "Postwave", take);
        Show("Weapon2", "PostwaveItem", take);
    }

    [Shot]
    private static void Chest(Action<string> take)
    {
        StartEquipped();
        RunSetup.OpenChest();
        RunSetup.WaitForCards();
        take("LevelChest");

        var popup = (ChestItemSelectPopup)PopupManager.OpenPopup(PopupType.ChestPopup)!;
        // The cards are filled with free random items before Reveal turns them, so what they offer
        // differs with the random draw.
        foreach (var card in popup.GetAllInChildren<WaveBuyableEntry>())
            card.Init(ItemFactory.GetRandomWaveBuyable(isFree: true));
        Clock.Scale = 1f;
        popup.Reveal();
        RunSetup.WaitForCards();
        take("ChestPopup");
    }

    [Shot]
    private static void Losing(Action<string> take)
    {
        StartEquipped();
        RunSetup.WinWave();
        Finger.Tap("NextWave");
        Game.WaitForWave();
        RunSetup.Fall();
        take("Revive");
        Show("Close", "Death", take);
        Show("Inventory", "Loadout", take);
    }

    [Shot]
    private static void LeavingEmptyHanded(Action<string> take)
    {
        // Starts without StartEquipped, so that the pause and death popups are seen without its
        // extra items.
        RunSetup.StartWave();
        Show("PauseButton", "PauseEmpty", take);
        Finger.Tap("Leave");
        Show("Red", "DeathEmpty", take);
    }

    [Shot]
    private static void Winning(Action<string> take)
    {
        // The wave before the boss is fought, so that the level's end has kills to count.
        Game.Start(Progress.MidGame);
        RunSetup.ShieldPlayer();
        // Waves count from zero: with a WaveCount of 10 this starts wave 8, and the boss waits in
        // wave 9.
        LevelController.StartLevel(0, 5, LevelController.GetLevelConfig(0, 5).WaveCount - 2);
        Game.WaitForWave();
        foreach (var weapon in (string[])["Shotgun", "Flamethrower", "NailGun"])
            FiringRange.Give(ItemType.Weapon, weapon, ItemRarity.Rare);
        var pilot = new Pilot(new Random(1));
        for (var end = Clock.Time + 12f; Clock.Time < end;)
            pilot.React();
        // Ends the wave whatever enemies are left after the bot's twelve seconds.
        WaveController.CompleteWave();
        // The kills may or may not have brought a level, so either screen can follow. The second
        // wait is for its controls, which can come later than the screen itself.
        Sim.Until(() => Sight.IsShown(ScreenType.Postwave) || Sight.IsShown(ScreenType.Levelup));
        Sim.Until(() => Sight.Controls("NextWave").Count > 0 || Sight.Controls("Card1/Face").Count > 0);
        // Each level gained asks for a card, so this picks the first until Postwave shows. TryTap
        // is used because the card may not be there to tap on a given pass.
        while (!Sight.IsShown(ScreenType.Postwave))
        {
            Finger.TryTap("Card1/Face");
            Sim.Seconds(0.5f);
        }

        Finger.Tap("NextWave");
        Sim.Until(() => Sight.IsShown(ScreenType.Boss));
        Sim.Seconds(1.5f);
        take("BossIntroduction");
        Game.WaitForWave();
        Sim.Seconds(3f);
        take("BossHud");
        // Setting the health to zero ends the fight at once; the boss must exist by now, which the
        // wait for the wave and three seconds provide for.
        EntitiesController.Boss!.HealthProcessor.SetCurrentHealth(0);
        Sim.Until(() => Sight.IsShown(ScreenType.LevelEnd), 30f);
        Game.Settle();
        take("LevelEnd");
    }

    [Shot]
    private static void Privacy()
    {
        Game.Start();
        PopupManager.OpenPopup(PopupType.GDPR);
        Game.Settle();
    }

    private static void StartEquipped()
    {
        RunSetup.StartWave(wave: 1);
        // Items are picked by their place in the configuration lists, so reordering those changes
        // the pictures. The second weapon is given twice and the first accessory comes again after
        // the first four, which puts duplicates into the loadout. At least five weapons and one
        // accessory are needed.
        var weapons = WeaponFactory.GetAllWeaponConfigs();
        RunSetup.Give(weapons[1], ItemRarity.Rare);
        RunSetup.Give(weapons[1], ItemRarity.Rare);
        RunSetup.Give(weapons[4], ItemRarity.Epic);
        var accessories = AccessoryFactory.GetAllAccessoryConfigs();
        foreach (var accessory in accessories.Take(4).Append(accessories[0]))
            RunSetup.Give(accessory);
        WaveCurrencyController.AddCurrency(30);
    }

    /// <summary>
    /// Settling comes before the picture, so a popup is seen at rest and the next tap finds its
    /// controls in place.
    /// </summary>
    private static void Show(string control, string picture, Action<string> take)
    {
        Finger.Tap(control);
        Game.Settle();
        take(picture);
    }

    private static void Close()
    {
        Finger.Tap("Close");
        Game.Settle();
    }
}
