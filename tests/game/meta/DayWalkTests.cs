using CsCheck;
using Newtonsoft.Json.Linq;
using Platform.Records;

namespace Velmora.Tests.Meta;

/// <summary>
/// Random walks over launches, with the clock and the time zone moved between them, the day's things and the hub's timers taken,
/// and kills after their writes: each daily feature begins one new day on each later local date and never two on one, and each
/// running timer has its notification at its end while no other timer of the hub has one.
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

    private static readonly Gen<Launch> Launches = Gen.Select(
        Gen.Enum<Move>(),
        Gen.Int[0, 999],
        Gen.Select(Gen.Bool, Gen.Int[-12, 14], (isKept, hours) => isKept ? null : (int?)hours),
        Gen.Enum<Deed>().Array[1, 5],
        Gen.Enum<End>(),
        (move, amount, zone, deeds, end) => new Launch(move, amount, zone, deeds, end));

    [Fact]
    public void EachLocalDateBeginsOneDayAndEachRunningTimerHasItsNotification() =>
        Launches.Array[3, 5].Sample(
            Walk,
            iter: Walks,
            threads: 1,
            print: launches => string.Join(" | ", launches.Select((launch, index) => $"launch {index + 1}: {launch}")));

    private static void Walk(Launch[] launches)
    {
        using var folder = new TempFolder();
        var lastTurnover = new Dictionary<string, DateOnly>();
        for (var index = 0; index <= launches.Length; index++)
        {
            var launch = index == 0 ? null : launches[index - 1];
            if (launch is not null)
                MoveClock(folder, launch);

            var (before, after, today, at) = (Persisted(folder), new string[Features.Length], default(DateOnly), $"launch {index}");
            Sandbox.Run(folder, () =>
            {
                if (launch is null)
                    Game.Start(adjust: save => save.Currencies[CountableItemType.Hard] = 10000);
                else
                    Game.Resume(seed: index);
                Game.Open(ScreenType.Shop);
                Sim.Seconds(1.1f);
                (after, today) = (Current(), DateOnly.FromDateTime(WallClock.Now.DateTime));
                CheckNotifications($"{at}, after loading");
                if (launch is not null)
                    Play(launch, at);
            });
            foreach (var blocked in Directory.GetDirectories(folder.Path, "*.tmp", SearchOption.AllDirectories))
                Directory.Delete(blocked);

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
    }

    private static void Play(Launch launch, string at)
    {
        for (var index = 0; index < launch.Deeds.Length; index++)
        {
            var isLast = index == launch.Deeds.Length - 1;
            if (isLast)
                LoseWhatFollows(launch.End);
            Do(launch.Deeds[index], index);
            if (!isLast || launch.End is End.Quit or End.Kill)
                CheckNotifications($"{at}, after {launch.Deeds[index]}");
        }

        if (launch.End == End.Quit)
            Runtime.Quit();
    }

    private static void Do(Deed deed, int index)
    {
        var level = Levels[index % Levels.Length];
        switch (deed)
        {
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
            folder.UtcOffset = TimeSpan.FromHours(hours);
        var local = folder.Now.ToOffset(folder.UtcOffset);
        local = launch.Move switch
        {
            Move.Minutes => local.AddMinutes(1 + launch.Amount % 90),
            Move.Hours => local.AddHours(1 + launch.Amount % 14),
            Move.Back => local.AddMinutes(-1 - launch.Amount % 30),
            Move.Midnight => new DateTimeOffset(local.Date.AddDays(1), local.Offset).AddMinutes(launch.Amount % 41 - 20),
            _ => local.AddDays(1 + launch.Amount % 3).AddMinutes(launch.Amount),
        };
        if (local.TimeOfDay >= LateEvening)
            local = local.AddMinutes(-4);
        folder.Now = local;
    }

    /// <summary>What each feature shows of its day: login days and the day's end, the gift's day's end, the quests drawn.</summary>
    private static string[] Current() =>
    [
        $"{DailyLoginController.DailyLoginData.VisitedDays}/{DailyLoginController.DailyLoginData.ExpirationTimestamp}",
        $"{DailyOfferController.DailyOfferData.ExpirationTimestamp}",
        string.Join(",", DailyQuestsController.CurrentQuests.Select(quest => quest.InstanceID)),
    ];

    /// <summary>The same as the save on disk holds it, before a launch.</summary>
    private static string[] Persisted(TempFolder folder)
    {
        if (!File.Exists(folder.PathOf(SaveName)))
            return ["", "", ""];
        var save = JObject.Parse(File.ReadAllText(folder.PathOf(SaveName)));
        var quests = save["DailyQuests"]?.SelectTokens("$..InstanceID").Select(id => (string?)id) ?? [];
        return
        [
            $"{save["DailyLogin"]?["VisitedDays"]}/{save["DailyLogin"]?["ExpirationTimestamp"]}",
            $"{save["DailyOffer"]?["ExpirationTimestamp"]}",
            string.Join(",", quests),
        ];
    }

    public sealed record Launch(Move Move, int Amount, int? Zone, Deed[] Deeds, End End)
    {
        public override string ToString() =>
            $"{Move} {Amount}{(Zone is { } hours ? $" in UTC{hours:+0;-0;+0}" : "")}: {string.Join(" ", Deeds)}, {End}";
    }
}
