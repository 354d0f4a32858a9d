using Platform;
using Platform.Notifications;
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

    /// <summary>
    /// Berlin's clocks go back from 03:00 to 02:00 on 25 October 2026, so that 02:30 comes twice: at 00:30 and at 01:30 UTC. A
    /// patrol sent out on the evening before and a launch in between; a push message; an entry of an older file that kept only 02:30.
    /// </summary>
    [Theory]
    [InlineData("patrol", 0)]
    [InlineData("patrol", 1)]
    [InlineData("push message", 0)]
    [InlineData("older entry", 0)]
    public void ANotificationInTheHourThatTheClocksRepeatComesAtItsMoment(string sender, int pass)
    {
        var moment = new DateTimeOffset(2026, 10, 25, 0, 30, 0, TimeSpan.Zero).AddHours(pass);
        using var folder = new TempFolder { Zone = DayWalkTests.Berlin, Now = moment.AddHours(-12) };
        if (sender == "patrol")
        {
            Sandbox.Run(folder, () =>
            {
                Game.Start();
                Game.Open(ScreenType.Bar);
            });
            folder.Now = moment.AddHours(-1);
        }
        else
        {
            folder.Now = moment.AddSeconds(-15);
        }

        if (sender == "older entry")
        {
            Directory.CreateDirectory(folder.PathOf(ServiceFiles.FolderName));
            File.WriteAllText(
                Path.Combine(folder.PathOf(ServiceFiles.FolderName), Notifications),
                """[{"Id":7,"ChannelId":"Velmora_Default_Notification_Channel_ID","Notification":{"Title":"Velmora Needs You!","Text":"We need some help with the aliens!","FireTime":"2026-10-25T02:30:00"}}]""");
        }

        Sandbox.Run(folder, () =>
        {
            var end = moment;
            if (sender == "patrol")
            {
                Game.Resume();
                end = DateTimeOffset.FromUnixTimeSeconds(TimerHandler.GetTimer(TimerType.Patrol)!.Data.EndTime);
            }
            else
            {
                Sim.Start();
            }

            if (sender == "push message")
                PushNotificationsHandler.SendPushNotification("Supplies!", "A crate has landed.");
            _ = Phone.Notifications;

            AssertAppearsAt(end, sender switch { "patrol" => "Patrol Duty Done!", "push message" => "Supplies!", _ => "Velmora Needs You!" });
        });
    }

    /// <summary>
    /// The device's clock set back two hours after a timer has ended and been announced, with the game running or in the background:
    /// the timer runs again, and its second end is announced too.
    /// </summary>
    [Theory]
    [InlineData("barrel", false)]
    [InlineData("patrol", false)]
    [InlineData("barrel", true)]
    public void ATimerThatTheClockSetBackSetsRunningAgainIsAnnouncedAgain(string timer, bool isInTheBackground) => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Bar);
        var (running, title) = timer == "barrel"
            ? (BreweryController.StartBrewing(0), "Fresh Brew Alert!")
            : (TimerHandler.GetTimer(TimerType.Patrol)!, "Patrol Duty Done!");
        var end = DateTimeOffset.FromUnixTimeSeconds(running.Data.EndTime);
        AssertAppearsAt(end, title);
        Sim.Seconds(6f);

        if (isInTheBackground)
            Runtime.SetPaused(true);
        Sim.Time.Jump(TimeSpan.FromHours(-2));
        if (isInTheBackground)
            Runtime.SetPaused(false);
        Sim.Seconds(1.1f);

        Assert.False(running.IsComplete());
        Assert.Equal(HubNotifications.Wanted(), HubNotifications.Pending());
        AssertAppearsAt(end, title);
    });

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

    /// <summary>
    /// A notifications file of an older version whose first entry lies at the calendar's edge (a missing fire time reads as its first
    /// moment), beside one still to come; or a device that refuses every notification. The bar pays its patrol and sends out the
    /// next, a barrel brews and a recon starts all the same; the entry that can still be read is kept, the file as it was set aside.
    /// </summary>
    [Theory]
    [InlineData("\"FireTime\":\"0001-01-01T00:00:00\",", 3)]
    [InlineData("\"FireTime\":\"9999-12-31T23:59:59\",", -3)]
    [InlineData("", 3)]
    [InlineData(null, 0)]
    public void ANotificationThatCannotBeMadeCostsTheHubNothing(string? damagedFireTime, int zone)
    {
        using var folder = new TempFolder { UtcOffset = TimeSpan.FromHours(zone) };
        var kept = folder.Now.AddDays(1);
        if (damagedFireTime is not null)
        {
            Directory.CreateDirectory(folder.PathOf(ServiceFiles.FolderName));
            File.WriteAllText(
                Path.Combine(folder.PathOf(ServiceFiles.FolderName), Notifications),
                $$$"""
                [{"Id":1,"ChannelId":"Velmora_Patrol_Channel_ID","Notification":{"Title":"Patrol Duty Done!","Text":"Home.",{{{damagedFireTime}}}"SmallIcon":null}},
                {"Id":2,"ChannelId":"Velmora_Default_Notification_Channel_ID","Notification":{"Title":"Kept","Text":"Still to come.","FireTime":"2000-01-01T00:00:00"},"FireAt":"{{{kept:O}}}"}]
                """);
        }

        Sandbox.Run(folder, () =>
        {
            if (damagedFireTime is null)
            {
                Sim.TolerateError("The device refuses");
                Phone.Notifications = new RefusingNotifications();
            }

            Game.Start();
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(1));
            var coins = Wallet.Coins;
            Finger.Tap(BarScreen.Instance.ClaimDefaultRewards);
            BreweryController.StartBrewing(0);
            ReconController.StartRecon(Level);

            Assert.True(Wallet.Coins > coins, "the patrol paid nothing");
            Assert.Equal(
                (false, false, true),
                (TimerHandler.GetTimer(TimerType.Patrol)!.IsComplete(), BreweryController.GetBreweryTimer(0) is null,
                    ReconController.IsLevelReconInProgress(Level)));
            if (damagedFireTime is not null)
            {
                Assert.Equal(HubNotifications.Wanted(), HubNotifications.Pending().Where(entry => entry != "Kept"));
                Assert.Contains("Kept", HubNotifications.Pending());
                Assert.True(Sim.Logged($"Dropping notification 0 of {Notifications}"));
            }
        });

        if (damagedFireTime is not null)
            Assert.True(File.Exists(Path.Combine(folder.PathOf(ServiceFiles.FolderName), Notifications + ".corrupt")));
    }

    /// <summary>
    /// A notifications file cut short, which holds no list at all: it is set aside as it was before the patrol's notification writes
    /// the file anew.
    /// </summary>
    [Fact]
    public void ANotificationsFileThatCannotBeReadIsSetAsideBeforeItIsWrittenOver()
    {
        using var folder = new TempFolder();
        var services = folder.PathOf(ServiceFiles.FolderName);
        const string damaged = """[{"Id":1,"ChannelId":"Velmora_Patrol_Channel_ID","Notification":{"Title":"Patrol Du""";
        Directory.CreateDirectory(services);
        File.WriteAllText(Path.Combine(services, Notifications), damaged);

        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(1));
            Finger.Tap(BarScreen.Instance.ClaimDefaultRewards);
            Assert.Equal(HubNotifications.Wanted(), HubNotifications.Pending());
        });

        Assert.NotEqual(damaged, File.ReadAllText(Path.Combine(services, Notifications)));
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(services, Notifications + ".corrupt")));
    }

    /// <summary>Steps the clock to five seconds before the moment, when nothing is on show, and past it, when the notification is.</summary>
    private static void AssertAppearsAt(DateTimeOffset moment, string title)
    {
        Game.SkipTime(moment.AddSeconds(-5) - WallClock.UtcNow);
        Assert.Null(Toast.Current);

        Game.SkipTime(TimeSpan.FromSeconds(5));
        Assert.Equal(title, Toast.Current?.Title);
    }

    /// <summary>A device on which no notification can be scheduled or cancelled.</summary>
    private sealed class RefusingNotifications : INotifications
    {
        public void RegisterChannel(NotificationChannel channel) { }

        public void Send(Notification notification, string channelId, int? id = null) =>
            throw new InvalidOperationException("The device refuses notifications.");

        public void Cancel(int id) => throw new InvalidOperationException("The device refuses notifications.");
    }
}
