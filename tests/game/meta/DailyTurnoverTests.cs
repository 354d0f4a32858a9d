namespace Velmora.Tests.Meta;

/// <summary>The login calendar, the free gift and the daily quests begin a new day once a local date, whatever the zone does.</summary>
public class DailyTurnoverTests
{
    private const string QuestDay = "DailyQuestsDay";

    /// <summary>A traveller who takes the day's things late in the evening and then crosses zones, both ways, around midnight.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachLocalDateBeginsOneNewDayWhereverThePlayerHasGone(bool isSavedBeforeTheDateWasKept)
    {
        var evening = new DateTimeOffset(2026, 3, 10, 23, 30, 0, TimeSpan.Zero);
        using var folder = new TempFolder { Now = evening };
        var state = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            state = TakeTheDay();
        });
        if (isSavedBeforeTheDateWasKept)
            ForgetTheDates(folder);

        // West of the zone of the first evening it is still the 10th; east, the 11th comes early, and then again later in the west.
        (DateTimeOffset When, int Zone, bool IsNewDay)[] launches =
        [
            (evening.AddMinutes(35), -1, false),
            (evening.AddMinutes(80), -1, false),
            (evening.AddMinutes(95), +14, true),
            (evening.AddHours(12), -12, false),
            (evening.AddHours(25), -1, false),
            (evening.AddHours(26), -1, true),
        ];
        foreach (var (when, zone, isNewDay) in launches)
        {
            (folder.Now, folder.UtcOffset) = (when, TimeSpan.FromHours(zone));
            var before = state;
            Sandbox.Run(folder, () =>
            {
                AssertTurnover(before, isNewDay);
                state = TakeTheDay();
            });
        }
    }

    /// <summary>
    /// The first launch of this version after a move to another zone, over a save of an earlier one that kept only the end of each
    /// day: at 00:30 UTC the next date has begun east of the zone the day was taken in, and not yet west of it.
    /// </summary>
    [Theory]
    [InlineData(+2, true)]
    [InlineData(+9, true)]
    [InlineData(-1, false)]
    [InlineData(-12, false)]
    public void AnOlderSaveReadAfterAMoveBeginsTheNextDateAndOnlyThat(int zone, bool isNewDay)
    {
        var evening = new DateTimeOffset(2026, 3, 10, 23, 30, 0, TimeSpan.Zero);
        using var folder = new TempFolder { Now = evening };
        var before = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            before = TakeTheDay();
        });
        ForgetTheDates(folder);

        (folder.Now, folder.UtcOffset) = (evening.AddHours(1), TimeSpan.FromHours(zone));
        Sandbox.Run(folder, () => AssertTurnover(before, isNewDay));
    }

    /// <summary>
    /// The day taken at 21:00 and the game kept open into the next, with the calendar or the quests on the screen: sent to the
    /// background and brought back twelve hours later, or left open across midnight. The calendar and the quests begin the new day
    /// once, on the screen on show too; neither a second return on that date nor a launch begins another.
    /// </summary>
    [Theory]
    [InlineData(true, "DailyLogin")]
    [InlineData(true, "Quests")]
    [InlineData(false, "DailyLogin")]
    [InlineData(false, "Quests")]
    public void ADayBeginsOnceInAGameThatStaysOpenIntoIt(bool isInTheBackground, string screen)
    {
        var zone = TimeSpan.FromHours(-5);
        using var folder = new TempFolder { Now = new DateTimeOffset(2026, 3, 10, 21, 0, 0, zone), UtcOffset = zone };
        var state = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            foreach (var quest in DailyQuestsController.CurrentQuests)
            {
                quest.CompleteQuest();
                quest.GiveReward();
            }

            var before = TakeTheDay();
            Finger.Tap(screen);
            Game.Settle();
            Assert.Equal((0, 0), Offered());

            if (isInTheBackground)
                Background(TimeSpan.FromHours(12));
            else
                Sim.Time.Jump(WallClock.FromLocal(new DateTime(2026, 3, 10, 23, 59, 58)) - WallClock.UtcNow);
            Sim.Seconds(3f);

            state = LoginAndQuests();
            Assert.True(IsAllNew(LoginAndQuests(before), state), $"At {WallClock.Now}: {LoginAndQuests(before)} -> {state}");
            Assert.Equal(screen == "DailyLogin" ? (1, 0) : (0, 3), Offered());

            Background(TimeSpan.FromHours(1));
            Sim.Seconds(1f);
            Assert.Equal(state, LoginAndQuests());
        });

        folder.Now += TimeSpan.FromHours(1);
        var taken = state;
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(taken, LoginAndQuests());
        });

        // The calendar's days that can be claimed and the quests that can be rerolled, on the screen.
        static (int Days, int Quests) Offered() => (Sight.Controls("DailyLogin/Claim").Count, Sight.Controls("Reroll").Count);

        // The gift turns over with the shop, which is not on the screen here.
        static string LoginAndQuests(string? described = null)
        {
            var parts = (described ?? Describe()).Split('|');
            return $"{parts[0]}|{parts[2]}";
        }
    }

    /// <summary>Resumes the game and opens the shop: every daily feature has begun a new day, or none has changed.</summary>
    private static void AssertTurnover(string before, bool isNewDay)
    {
        Game.Resume();
        Game.Open(ScreenType.Shop);
        var seen = Describe();
        if (isNewDay)
            Assert.True(IsAllNew(before, seen), $"At {WallClock.Now} nothing turned over: {before} -> {seen}");
        else
            Assert.Equal(before, seen);
    }

    [Fact]
    public void AQuestRerolledAfterMidnightLeavesTheNextDayAFullSet()
    {
        using var folder = new TempFolder { Now = new DateTimeOffset(2026, 3, 10, 23, 50, 0, TimeSpan.Zero) };
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            foreach (var quest in DailyQuestsController.CurrentQuests.Take(2))
            {
                quest.CompleteQuest();
                quest.GiveReward();
            }

            Game.SkipTime(TimeSpan.FromMinutes(15));
            DailyQuestsController.RerollQuest(DailyQuestsController.CurrentQuests[2]);
        });

        folder.Now += TimeSpan.FromHours(9);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            var now = TimerHandler.Now;
            Assert.Equal(3, DailyQuestsController.CurrentQuests.Count(quest => !quest.IsRewardClaimed && quest.ExpirationTimestamp > now));
        });
    }

    [Fact]
    public void TheGiftsVideoThatEndsAfterMidnightPaysOnceAndLeavesTheNewDayItsViews()
    {
        var zone = TimeSpan.FromHours(3);
        using var folder = new TempFolder { Now = new DateTimeOffset(2026, 3, 10, 23, 58, 0, zone), UtcOffset = zone };
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Shop);
            TakeGift();
            var gems = Wallet.Gems;
            Sim.Time.Jump(WallClock.FromLocal(new DateTime(2026, 3, 10, 23, 59, 57)) - WallClock.UtcNow);

            TakeGift(isForAd: true);

            Assert.Equal(gems + 10, Wallet.Gems);
            var newDay = DailyOfferController.DailyOfferData;
            Assert.Equal((true, 0), (newDay.IsFreeClaimed, newDay.CurrentAdViews));
        });
    }

    /// <summary>Claims the calendar's days and takes the gift; gives what the day has shown.</summary>
    private static string TakeTheDay()
    {
        var unlocked = Enumerable.Range(0, DailyLoginController.GetVisitedDaysCount());
        foreach (var day in unlocked.Where(DailyLoginController.IsRewardAvailableToClaim))
            DailyLoginController.ClaimReward(day);
        Game.Open(ScreenType.Shop);
        if (DailyOfferController.DailyOfferData.IsFreeClaimed)
            TakeGift();
        var state = Describe();
        Game.Open(ScreenType.Map);
        return state;
    }

    /// <summary>The login days unlocked, the gift's record and the quests' ids.</summary>
    private static string Describe()
    {
        var gift = DailyOfferController.DailyOfferData;
        var quests = string.Join(',', DailyQuestsController.CurrentQuests.Select(quest => quest.InstanceID));
        return $"{DailyLoginController.GetVisitedDaysCount()}|{gift.IsFreeClaimed}/{gift.ExpirationTimestamp}|{quests}";
    }

    private static bool IsAllNew(string before, string after) =>
        before.Split('|').Zip(after.Split('|')).All(pair => pair.First != pair.Second);

    /// <summary>Writes the save as an earlier version did, with each feature's end of day and no date.</summary>
    private static void ForgetTheDates(TempFolder folder)
    {
        var path = folder.PathOf("SaveData.json");
        var save = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));
        save.Remove(QuestDay);
        foreach (var record in new[] { "DailyLogin", "DailyOffer" })
            ((Newtonsoft.Json.Linq.JObject)save[record]!).Remove("Day");
        File.WriteAllText(path, save.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>Sends the game to the background and brings it back that much later.</summary>
    private static void Background(TimeSpan away)
    {
        Runtime.SetPaused(true);
        Sim.Time.Jump(away);
        Runtime.SetPaused(false);
    }

    private static void TakeGift(bool isForAd = false)
    {
        Finger.Tap("FreeOffer/Buy");
        if (isForAd)
            Game.WatchAd();
        Finger.Tap("Collect");
        Sim.Seconds(3f);
    }
}
