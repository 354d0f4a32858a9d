using Platform;
using Platform.Records;
using Platform.Views;

namespace Velmora.Tests.Meta;

/// <summary>The notifications of the hub's timers: each at its moment, one for each running timer, none for a timer that is gone.</summary>
public class TimerNotificationTests
{
    private const string Notifications = "notifications.json";
    private const string SaveWriteError = "Could not write the save file";
    private const string TimersWriteError = "[TimerHandler] Could not write the timers";

    private static readonly LevelKey Level = new(0, 1, LevelDifficulty.Easy);

    [Theory]
    [InlineData(9)]
    [InlineData(-5)]
    public void ANotificationAppearsAtItsMomentAfterAMoveToAnotherZone(int hoursAhead)
    {
        using var folder = new TempFolder();
        var end = 0L;
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            end = WallClock.UnixSeconds + 10 * 3600;
            PushNotificationsHandler.ScheduleNotification(PushNotificationType.Patrol, end, 0);
        });

        (folder.Now, folder.UtcOffset) = (folder.Now.AddHours(1), TimeSpan.FromHours(hoursAhead));
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            _ = Phone.Notifications;
            Game.SkipTime(TimeSpan.FromSeconds(end - 5 - WallClock.UnixSeconds));
            Assert.Null(Toast.Current);

            Game.SkipTime(TimeSpan.FromSeconds(5));
            Assert.Equal("Patrol Duty Done!", Toast.Current?.Title);
        });
    }

    [Fact]
    public void ATimerMovedTowardsItsEndTakesItsNotificationAlong() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Bar);
        BarScreen.Instance.SetTutorialTime();
        var barrel = BreweryController.StartBrewing(2);
        TimerHandler.ModifyTimer(TimerType.Brewery, barrel.Data.ID, 3600);

        Assert.Equal(HubNotifications.Wanted(), HubNotifications.Pending());
    });

    [Fact]
    public void ClearingTheDataWithTheDebugToolsLeavesNoNotificationOfTheTimersItClears() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Bar);
        BreweryController.StartBrewing(1);
        ReconController.StartRecon(Level);

        DebugOptions.Current.ClearData();

        Assert.Empty(HubNotifications.Pending());
    });

    /// <summary>A kill between a timer's write and its notification's, in either order, and the next launch.</summary>
    [Theory]
    [InlineData("recon started", true)]
    [InlineData("barrel started", true)]
    [InlineData("recon finished for gems", true)]
    [InlineData("patrol sent out", false)]
    [InlineData("barrel finished for gems", false)]
    public void ALaunchGivesEachRunningTimerItsNotificationAndNoOtherTimerOne(string operation, bool isTimerWriteLost)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => save.Currencies[CountableItemType.Hard] = 100);
            if (operation == "barrel finished for gems")
                BreweryController.StartBrewing(0);
            if (operation == "recon finished for gems")
                ReconController.StartRecon(Level);

            // What the operation writes to these files is lost to the kill that follows it.
            Sim.TolerateError(SaveWriteError);
            Sim.TolerateError(TimersWriteError);
            string[] lost = isTimerWriteLost
                ? [DataFolder.PathOf("SaveData.json"), DataFolder.PathOf(TimerHandler.FileName)]
                : [ServiceFiles.PathOf(Notifications)];
            foreach (var file in lost)
                Directory.CreateDirectory(file + ".tmp");

            switch (operation)
            {
                case "recon started":
                    ReconController.StartRecon(Level);
                    break;
                case "barrel started":
                    BreweryController.StartBrewing(1);
                    break;
                case "recon finished for gems":
                    ReconController.SetReconStatus(Level, true);
                    break;
                case "patrol sent out":
                    Game.Open(ScreenType.Bar);
                    break;
                default:
                    BreweryController.TrySkipBrewingTimer(0, isAd: false);
                    break;
            }
        });

        foreach (var blocked in Directory.GetDirectories(folder.Path, "*.tmp", SearchOption.AllDirectories))
            Directory.Delete(blocked);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(HubNotifications.Wanted(), HubNotifications.Pending());
        });
    }
}
