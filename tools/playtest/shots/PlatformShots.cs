using Halvex.TesterGUI;
using Platform;

namespace Playtest;

/// <summary>What the phone, the outside services and the debug tools lay over the game.</summary>
internal static class PlatformShots
{
    [Shot]
    private static void Consent(Action<string> take)
    {
        Game.Launch();
        Sim.Seconds(1.5f);
        take("ConsentQuestion");
        Sim.Seconds(2f);
        Finger.Tap("Choose");
        Finger.Tap("Analytics/Switch");
        take("ConsentChoices");
    }

    [Shot]
    private static void Ads(Action<string> take)
    {
        Game.Start();
        AdsManager.ShowAd(AdUnitType.DailyOffer, null);
        Sim.Seconds(2f);
        take("RewardedAd");
        Game.WatchAd();
        Phone.Mediation.Interstitial.Load();
        Sim.Frames(2);
        Phone.Mediation.Interstitial.Show();
        Sim.Seconds(1f);
        take("InterstitialAd");
        Finger.Tap("CloseAd");
        Phone.Mediation.Banner.Load(null);
        PushNotificationsHandler.ScheduleNotification(PushNotificationType.Patrol, WallClock.UnixSeconds, 0);
        Sim.Seconds(2f);
        take("BannerAndNotification");
    }

    /// <summary>The store's sheet with the tester console opened over it, and the sheet when the store cannot record a purchase.</summary>
    [Shot]
    private static void PurchaseSheet(Action<string> take)
    {
        Game.Start(isDebug: true);
        Game.Open(ScreenType.Shop);
        Finger.Drag(new Vector2(20, 300), new Vector2(20, 1700), seconds: 1.5f);
        Sim.Seconds(2f);
        Finger.Tap("GemPacks/Buy");
        global::Core.GetService<ITesterGUIService>()!.Show();
        Sim.Seconds(0.5f);
        take("PurchaseSheetUnderConsole");

        var obstacle = DataFolder.PathOf(Path.Combine("Services", "store.json.tmp"));
        Directory.CreateDirectory(obstacle);
        try
        {
            Finger.Tap("Confirm");
            Sim.Seconds(0.5f);
            take("PurchaseSheetCouldNotRecord");
        }
        finally
        {
            Directory.Delete(obstacle);
        }
    }

    /// <summary>The debug panel opened over the tester console, its switch answering.</summary>
    [Shot]
    private static void DebugPanelOverConsole(Action<string> take)
    {
        Game.Start(Progress.MidGame, isDebug: true);
        global::Core.GetService<ITesterGUIService>()!.Show();
        Sim.Seconds(0.5f);
        Keys.Press(Key.Debug);
        Sim.Frames(2);
        Finger.Tap("GodMode/Switch");
        Sim.Seconds(0.5f);
        take("DebugPanelOverConsole");
    }

    /// <summary>The panel's level started while the revive popup is up: the new run plays with its HUD, and no popup is left.</summary>
    [Shot]
    private static void DebugLevelOverRevive(Action<string> take)
    {
        Game.Start(Progress.MidGame, isDebug: true);
        Game.StartLevel(0, 2);
        RunSetup.Fall();
        take("ReviveBeforeDebugLevel");
        DebugCommands.Perform("CutsceneTestUtility.SetTestEnvironment");
        Game.WaitForWave();
        Sim.Seconds(11f);
        take("DebugLevelAfterRevive");
    }

    [Shot]
    private static void DebugTools(Action<string> take)
    {
        Game.Start(Progress.MidGame, isDebug: true);
        DebugCommands.Perform(nameof(DebugOptions.ShowDamageMeter), "true");
        Game.StartLevel(0, 2);
        Sim.Seconds(12f);
        take("DamageMeter");
        Keys.Press(Key.Debug);
        Sim.Frames(2);
        foreach (var tab in new[] { "Main", "Stats", "Utilities" })
        {
            Finger.Tap($"Tabs/{tab}");
            Sim.Frames(2);
            take($"Debug{tab}");
        }
    }
}
