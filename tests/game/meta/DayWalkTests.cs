using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Records;

namespace Velmora.Tests.Meta;

/// <summary>
/// Random walks over launches, with the clock and the time zone moved between them, the day's things and the hub's timers taken,
/// sessions that stay open across midnight, go to the background and have the clock set back, and kills after their writes: each
/// daily feature begins one new day on each later local date and never two on one, and each running timer has its notification at
/// its end while no other timer of the hub has one. Some walks run in a zone whose clocks go back in the night after their start, with
/// the patrol due home in the hour they repeat.
/// </summary>
public class DayWalkTests
{
    private const int Walks = 5;
    private const string SaveName = "SaveData.json";
    private const string SaveWriteError = "Could not write the save file";
    private const string TimersWriteError = "[TimerHandler] Could not write the timers";

    /// <summary>Local times from which a launch could run into the next day; the walk moves such a launch a little earlier.</summary>
    private static readonly TimeSpan LateEvening = new(23, 57, 0);

    private static readonly LevelKey[] Levels =
        [new(0, 1, LevelDifficulty.Easy), new(0, 2, LevelDifficulty.Hard), new(1, 0, LevelDifficulty.Easy)];

    private static readonly string[] Features = ["login", "gift", "quests"];

    /// <summary>A zone whose clocks change with the seasons: on 25 October 2026 they go back from 03:00 to 02:00.</summary>
    internal static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    public enum Move
    {
        Minutes,
        Hours,
        Back,
        Midnight,
        Days,
    }

    /// <summary>What a launch does; the last three move the clock while it runs.</summary>
    public enum Deed
    {
        Login,
        Gift,
        GiftVideo,
        Quest,
        Reroll,
        Recon,
        ReconBoost,
        Barrel,
        BarrelForGems,
        BarrelClaim,
        Bar,
        Patrol,
        Background,
        PastMidnight,
        ClockBack,
    }

    /// <summary>How a launch ends. The kills that lose files lose what the launch's last deed writes to them.</summary>
    public enum End
    {
        Quit,
        Kill,
        KillLosingSaveAndTimers,
        KillLosingTimers,
        KillLosingNotifications,
    }

    /// <summary>
    /// A barrel that has come in, finished for gems or while the game was in the background, brews again when the clock is set back
    /// past its end: these deeds come more often than the others.
    /// </summary>
    private static readonly Gen<Launch> Launches = Gen.Select(
        Gen.Enum<Move>(),
        Gen.Int[0, 999],
        Gen.Select(Gen.Bool, Gen.Int[-12, 14], (isKept, hours) => isKept ? null : (int?)hours),
        Gen.Frequency((1, Gen.Enum<Deed>()), (1, Gen.OneOf(Deed.Barrel, Deed.BarrelForGems, Deed.Background, Deed.ClockBack))).Array[1, 5],
        Gen.Enum<End>(),
        (move, amount, zone, deeds, end) => new Launch(move, amount, zone, deeds, end));

    /// <summary>
    /// For two walks in three, the minutes after 12:00 UTC on the day before the clocks go back in Berlin, where and when the walk
    /// begins: the patrol that its first launch sends out comes home in the first pass of the repeated hour.
    /// </summary>
    private static readonly Gen<int?> SeasonalStarts =
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 59], (kind, minutes) => kind == 0 ? null : (int?)minutes);

    [Fact]
    public void EachLocalDateBeginsOneDayAndEachRunningTimerHasItsNotification() =>
        Gen.Select(SeasonalStarts, Launches.Array[3, 5]).Sample(
            walk => Walk(walk.Item1, walk.Item2),
            iter: Walks,
            threads: 1,
            print: walk => (walk.Item1 is { } minutes ? $"in Berlin from 24 October 12:{minutes:00} UTC | " : "")
                + string.Join(" | ", walk.Item2.Select((launch, index) => $"launch {index + 1}: {launch}")));

    private static void Walk(int? seasonalStart, Launch[] launches)
    {
        using var folder = new TempFolder();
        if (seasonalStart is { } minutes)
            (folder.Zone, folder.Now) = (Berlin, new DateTimeOffset(2026, 10, 24, 12, minutes, 0, TimeSpan.Zero));
        var lastTurnover = new Dictionary<string, DateOnly>();
        for (var index = 0; index <= launches.Length; index++)
        {
            var launch = index == 0 ? null : launches[index - 1];
            if (launch is not null)
                MoveClock(folder, launch);

            var (before, at) = (Persisted(folder), $"launch {index}");
            Sandbox.Run(folder, () =>
            {
                if (launch is null)
                    Game.Start(adjust: save => save.Currencies[CountableItemType.Hard] = 10000);
                else
                    Game.Resume(seed: index);
                Game.Open(ScreenType.Shop);
                Sim.Seconds(1.1f);
                CheckDays($"{at}, after loading", before, lastTurnover);
                if (launch is null)
                    Game.Open(ScreenType.Bar);
                CheckNotifications($"{at}, after loading");
                if (launch is not null)
                    Play(launch, at, lastTurnover);
            });
            foreach (var blocked in Directory.GetDirectories(folder.Path, "*.tmp", SearchOption.AllDirectories))
                Directory.Delete(blocked);
        }
    }

    /// <summary>Each feature has begun a new day since it showed that, exactly when the local date is later than its last new day's.</summary>
    private static void CheckDays(string at, string[] before, Dictionary<string, DateOnly> lastTurnover)
    {
        var (after, today) = (Current(), LocalDay.Today);
        for (var feature = 0; feature < Features.Length; feature++)
        {
            var isTurnedOver = before[feature] != after[feature];
            var hasTurnedOver = lastTurnover.TryGetValue(Features[feature], out var last);
            Assert.True(
                isTurnedOver == (!hasTurnedOver || today > last),
                $"{at} on {today:yyyy-MM-dd}: the {Features[feature]} {(isTurnedOver ? "turned over" : "stayed")}, its last new day "
                    + $"{(hasTurnedOver ? $"on {last:yyyy-MM-dd}" : "none")} ({before[feature]} -> {after[feature]})");
            if (isTurnedOver)
                lastTurnover[Features[feature]] = today;
        }
    }

    /// <summary>
    /// The deeds in turn. A deed that moves the clock is followed by the check of the days; a kill that loses files loses what the
    /// last deed writes, unless that deed moves the clock.
    /// </summary>
    private static void Play(Launch launch, string at, Dictionary<string, DateOnly> lastTurnover)
    {
        for (var index = 0; index < launch.Deeds.Length; index++)
        {
            var deed = launch.Deeds[index];
            var isLosing = index == launch.Deeds.Length - 1 && launch.End is not (End.Quit or End.Kill) && deed < Deed.Background;
            if (isLosing)
                LoseWhatFollows(launch.End);
            var before = Current();
            Do(deed, index, launch.Amount);
            if (deed >= Deed.Background)
            {
                // The gift, like the offers, turns over with the shop, so it is looked at there, as at a launch.
                Game.Open(ScreenType.Shop);
                CheckDays($"{at}, after {deed}", before, lastTurnover);
            }

            if (!isLosing)
                CheckNotifications($"{at}, after {deed}");
        }

        if (launch.End == End.Quit)
            Runtime.Quit();
    }

    private static void Do(Deed deed, int index, int amount)
    {
        var level = Levels[index % Levels.Length];
        switch (deed)
        {
            case Deed.Background:
                Runtime.SetPaused(true);
                Sim.Time.Jump(ClearOfMidnight(WallClock.Zone, WallClock.UtcNow.AddHours(1 + (amount + 5 * index) % 14)) - WallClock.UtcNow);
                Runtime.SetPaused(false);
                Sim.Seconds(1.1f);
                break;
            case Deed.PastMidnight:
                Sim.Time.Jump(NextMidnight(WallClock.Zone, WallClock.UtcNow).AddSeconds(-2) - WallClock.UtcNow);
                Sim.Seconds(3f);
                break;
            case Deed.ClockBack:
                Sim.Time.Jump(ClearOfMidnight(WallClock.Zone, WallClock.UtcNow.AddMinutes(-10 - (amount + 37 * index) % 710)) - WallClock.UtcNow);
                Sim.Seconds(1.1f);
                break;
            case Deed.Login:
                foreach (var day in Enumerable.Range(0, DailyLoginController.GetVisitedDaysCount()).ToList())
                {
                    if (DailyLoginController.IsRewardAvailableToClaim(day))
                        DailyLoginController.ClaimReward(day);
                }

                break;
            case Deed.Gift or Deed.GiftVideo:
                Game.Open(ScreenType.Shop);
                if (DailyOfferController.DailyOfferData.IsFreeClaimed == (deed == Deed.Gift) && Finger.TryTap("FreeOffer/Buy"))
                {
                    if (deed == Deed.GiftVideo)
                        Game.WatchAd();
                    Finger.TryTap("Collect");
                    Sim.Seconds(3f);
                }

                break;
            case Deed.Quest:
                if (DailyQuestsController.CurrentQuests.Find(quest => !quest.IsRewardClaimed) is { } claimed)
                {
                    claimed.CompleteQuest();
                    claimed.GiveReward();
                }

                break;
            case Deed.Reroll:
                if (DailyQuestsController.CurrentQuests.Find(quest => !quest.IsCompleted) is { } rerolled)
                    DailyQuestsController.RerollQuest(rerolled);
                break;
            case Deed.Recon:
                if (!ReconController.IsLevelReconInProgress(level) && !ReconController.IsLevelReconDone(level))
                    ReconController.StartRecon(level);
                break;
            case Deed.ReconBoost:
                if (Levels.FirstOrDefault(ReconController.IsLevelReconInProgress) is { } running)
                    ReconController.SetReconStatus(running, true);
                break;
            case Deed.Barrel:
                if (Tiers().FirstOrDefault(tier => BreweryController.GetBreweryTimer(tier) is null, -1) is >= 0 and var idle)
                    BreweryController.StartBrewing(idle);
                break;
            case Deed.BarrelForGems:
                if (Tiers().FirstOrDefault(IsBrewing, -1) is >= 0 and var brewing)
                    BreweryController.TrySkipBrewingTimer(brewing, isAd: false);
                break;
            case Deed.BarrelClaim:
                if (BreweryController.GetCompletedBreweryTimers() is [var ready, ..])
                    BreweryController.ClaimBrewingResults(ready);
                foreach (var popup in Scene.FindAll<PopupBase>().Where(popup => popup.IsOpened))
                    popup.Close();
                Game.Settle();
                break;
            case Deed.Bar:
                Game.Open(ScreenType.Bar);
                break;
            default:
                Game.Open(ScreenType.Bar);
                BarScreen.Instance.CollectPatrolRewards();
                break;
        }

        static IEnumerable<int> Tiers() => Enumerable.Range(0, 3);

        static bool IsBrewing(int tier) => BreweryController.GetBreweryTimer(tier)?.IsComplete() == false;
    }

    /// <summary>Makes the files that the launch's end loses refuse every write from now on; the launch then ends as by a kill.</summary>
    private static void LoseWhatFollows(End end)
    {
        Sim.TolerateError(SaveWriteError);
        Sim.TolerateError(TimersWriteError);
        string[] lost = end switch
        {
            End.KillLosingSaveAndTimers => [DataFolder.PathOf(SaveName), DataFolder.PathOf(TimerHandler.FileName)],
            End.KillLosingTimers => [DataFolder.PathOf(TimerHandler.FileName)],
            End.KillLosingNotifications => [ServiceFiles.PathOf("notifications.json")],
            _ => [],
        };
        foreach (var file in lost)
            Directory.CreateDirectory(file + ".tmp");
    }

    private static void CheckNotifications(string at)
    {
        Sim.Seconds(1.1f);
        var (wanted, pending) = (HubNotifications.Wanted(), HubNotifications.Pending());
        Assert.True(
            wanted.SequenceEqual(pending),
            $"{at}, {WallClock.Now:yyyy-MM-dd HH:mm}: the timers want [{string.Join(", ", wanted)}], "
                + $"the device holds [{string.Join(", ", pending)}]");
    }

    /// <summary>Moves the wall clock and perhaps the zone, keeping the launch clear of the next local midnight.</summary>
    private static void MoveClock(TempFolder folder, Launch launch)
    {
        if (launch.Zone is { } hours)
            (folder.UtcOffset, folder.Zone) = (TimeSpan.FromHours(hours), null);
        var zone = folder.Zone ?? TimeZoneInfo.CreateCustomTimeZone("Fixed", folder.UtcOffset, "Fixed", "Fixed");
        var now = folder.Now;
        now = launch.Move switch
        {
            Move.Minutes => now.AddMinutes(1 + launch.Amount % 90),
            Move.Hours => now.AddHours(1 + launch.Amount % 14),
            Move.Back => now.AddMinutes(-1 - launch.Amount % 30),
            Move.Midnight => NextMidnight(zone, now).AddMinutes(launch.Amount % 41 - 20),
            _ => now.AddDays(1 + launch.Amount % 3).AddMinutes(launch.Amount),
        };
        folder.Now = ClearOfMidnight(zone, now);
    }

    private static DateTimeOffset NextMidnight(TimeZoneInfo zone, DateTimeOffset now)
    {
        var midnight = TimeZoneInfo.ConvertTime(now, zone).Date.AddDays(1);
        return new DateTimeOffset(midnight, zone.GetUtcOffset(midnight));
    }

    /// <summary>A few minutes earlier where the moment lies so close to local midnight that a launch or a deed could run into it.</summary>
    private static DateTimeOffset ClearOfMidnight(TimeZoneInfo zone, DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, zone).TimeOfDay >= LateEvening ? moment.AddMinutes(-4) : moment;

    /// <summary>
    /// What each feature shows of its day: login days, the date and its end, the gift's date and its end, the quests drawn. The
    /// end alone would not tell a day begun after a move from UTC-10 to UTC+14 from the day before, which ends at the same moment.
    /// </summary>
    private static string[] Current() =>
    [
        $"{DailyLoginController.DailyLoginData.VisitedDays}/{DailyLoginController.DailyLoginData.Day:yyyy-MM-dd}/"
            + $"{DailyLoginController.DailyLoginData.ExpirationTimestamp}",
        $"{DailyOfferController.DailyOfferData.Day:yyyy-MM-dd}/{DailyOfferController.DailyOfferData.ExpirationTimestamp}",
        string.Join(",", DailyQuestsController.CurrentQuests.Select(quest => quest.InstanceID)),
    ];

    /// <summary>The same as the save on disk holds it, before a launch.</summary>
    private static string[] Persisted(TempFolder folder)
    {
        if (!File.Exists(folder.PathOf(SaveName)))
            return ["", "", ""];
        using var reader = new JsonTextReader(new StringReader(File.ReadAllText(folder.PathOf(SaveName))))
        {
            DateParseHandling = DateParseHandling.None,
        };
        var save = JObject.Load(reader);
        var quests = save["DailyQuests"]?.SelectTokens("$..InstanceID").Select(id => (string?)id) ?? [];
        return
        [
            $"{save["DailyLogin"]?["VisitedDays"]}/{save["DailyLogin"]?["Day"]}/{save["DailyLogin"]?["ExpirationTimestamp"]}",
            $"{save["DailyOffer"]?["Day"]}/{save["DailyOffer"]?["ExpirationTimestamp"]}",
            string.Join(",", quests),
        ];
    }

    public sealed record Launch(Move Move, int Amount, int? Zone, Deed[] Deeds, End End)
    {
        public override string ToString() =>
            $"{Move} {Amount}{(Zone is { } hours ? $" in UTC{hours:+0;-0;+0}" : "")}: {string.Join(" ", Deeds)}, {End}";
    }
}
