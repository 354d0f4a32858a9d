/*
 * Checks daily quests and achievements as a player meets them: when they are replaced, how they
 * are rerolled, and that a reward is paid once. Tests about saving share one TempFolder between
 * several Sandbox.Run calls; the first begins with Game.Start and the later ones with Game.Resume,
 * so what they see has come through the save. Most steps go through taps on the popups, and the
 * outcome is read from the controllers and the wallet. Merging three axes serves as a quick way to
 * complete the MergeOnce quest.
 */
using Velmora.Tests.UI;

namespace Velmora.Tests.Meta;

public class QuestTests
{
    /// <summary>
    /// The quest that one call of MergeThreeAxes completes. Tests put it into the save to control
    /// exactly when a daily quest is done.
    /// </summary>
    private const string MergeOnce = "daily_three_into_one";
    private const string AxePath = "DataAssets/Items/Weapons/Axe";

    /// <summary>
    /// Offsets far from zero keep local midnight apart from UTC midnight. Midnight of 11 March is
    /// 11:00 UTC on the 10th at +13, and 10:00 UTC on the 11th at -10.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(-10)]
    public void DailyQuestsLastUntilLocalMidnight(int utcOffsetHours)
    {
        var zone = TimeSpan.FromHours(utcOffsetHours);
        var midnight = new DateTimeOffset(2026, 3, 11, 0, 0, 0, zone);
        // The first session runs at 01:00 local time on 10 March, 23 hours before the quests
        // expire.
        using var folder = new TempFolder { UtcOffset = zone, Now = midnight.AddHours(-23) };
        var first = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            first = Identities();
        });

        // Looks at 23:58 on the same local day, and at a clock set back by five days. Neither may
        // replace the quests.
        foreach (var when in new[] { midnight.AddMinutes(-2), midnight.AddDays(-5) })
        {
            folder.Now = when;
            Sandbox.Run(folder, () =>
            {
                Game.Resume(seed: 2);
                Assert.Equal(first, Identities());
            });
        }

        folder.Now = midnight.AddMinutes(1);
        Sandbox.Run(folder, () =>
        {
            Game.Resume(seed: 3);
            // The earlier instance IDs are joined in one string, so a quest kept from the day
            // before would be found in it.
            Assert.DoesNotContain(DailyQuestsController.CurrentQuests, quest => first.Contains(quest.InstanceID));

            // A day also passes within a running session, where the setup is called directly. A
            // count of 3 in the save shows that the new quests replaced the old ones instead of
            // being added to them.
            Game.SkipTime(TimeSpan.FromDays(1));
            DailyQuestsController.SetupQuests();
            Assert.Equal(3, DailyQuestsController.CurrentQuests.DistinctBy(quest => quest.ConfigID).Count());
            Assert.Equal(3, SaveDataController.Data.DailyQuests.Count);
        });
    }

    /// <summary>
    /// Three sessions in one folder: complete the quest, claim it, then try to earn it again.
    /// Completion and claim must each survive the end of a session.
    /// </summary>
    [Fact]
    public void AQuestPaysOnceAcrossKills()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => save.DailyQuests = [Create(MergeOnce)]);
            OpenQuests();
            // Before the merge the quest is incomplete, so its reward cannot be tapped.
            Assert.False(Finger.TryTap("Quests/Reward"));
            MergeThreeAxes();
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            OpenQuests();
            Assert.False(Finger.TryTap("Reroll"));
            // The second tap comes at once after the first and must not pay again; the wallet then
            // holds exactly one reward.
            Finger.DoubleTap("Quests/Reward");
            Assert.Equal(RewardOf(MergeOnce), Wallet.Gems);
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            // The claimed quest has its goal met a second time, which must not bring the reward
            // back.
            MergeThreeAxes();
            OpenQuests();
            Assert.False(Finger.TryTap("Quests/Reward"));
            Assert.Equal(RewardOf(MergeOnce), Wallet.Gems);
        });
    }

    [Fact]
    public void ARerolledQuestIsSavedAndTheOldOneStopsCounting()
    {
        using var folder = new TempFolder();
        var rerolled = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => save.DailyQuests = [Create(MergeOnce)]);
            // Keeps hold of the replaced quest, as the controller's list no longer leads to it
            // after the reroll.
            var old = DailyQuestsController.CurrentQuests[0];
            OpenQuests();
            Finger.Tap("Reroll");
            Game.WatchAd();
            // The list holds a single quest, so the joined identities are just its instance ID and
            // can be compared with the old one.
            rerolled = Identities();
            Assert.NotEqual(old.InstanceID, rerolled);
            Assert.True(Sight.Shows(QuestFactory.GetQuestConfig(DailyQuestsController.CurrentQuests[0].ConfigID)!.Name));
            // Meets the goal of the old quest, which would complete it if it were still listening.
            MergeThreeAxes();
            Assert.False(old.IsCompleted);
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(rerolled, Identities());
        });
    }

    [Fact]
    public void AQuestCompletedWhileItsRerollVideoPlaysKeepsItsReward() => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        Game.Start(adjust: save =>
        {
            save.DailyQuests = [Create(MergeOnce)];
            // Installed during the start of the game, so that the test decides when a video opens
            // and closes.
            videos = ScriptedVideos.Install();
        });
        var quest = DailyQuestsController.CurrentQuests[0];
        OpenQuests();
        Finger.Tap("Reroll");
        videos.Open();
        // The merge falls between the opening and the closing of the video, so the quest is
        // already complete when the reroll comes to be carried out.
        MergeThreeAxes();
        videos.Close();
        Game.Settle();

        // The same instance must still be there: replacing it would cost the player a reward
        // already earned.
        Assert.Same(quest, DailyQuestsController.CurrentQuests[0]);
        Finger.Tap("Quests/Reward");
        Assert.Equal(RewardOf(MergeOnce), Wallet.Gems);
    });

    /// <summary>The popup is closed and opened again while a row's reroll video is on its way.</summary>
    [Fact]
    public void AReopenedPopupShowsTheQuestARerollPutInAndItsRowRerollsIt() => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        Game.Start(adjust: save => videos = ScriptedVideos.Install());
        var first = DailyQuestsController.CurrentQuests[0];
        OpenQuests();
        Finger.Tap("Reroll");
        Finger.Tap("Quests/Close");
        Game.Settle();
        OpenQuests();

        // The first round plays the video asked for before the popup was closed. The second taps
        // Reroll in the reopened popup, which shows that its row is tied to the quest put in by
        // the first.
        foreach (var round in new[] { "the earlier opening's", "the reopened row's" })
        {
            var shown = DailyQuestsController.CurrentQuests[0];
            if (round != "the earlier opening's")
                Finger.Tap("Reroll");
            videos.Open();
            videos.Close();
            Game.Settle();

            var now = DailyQuestsController.CurrentQuests[0];
            Assert.True(now != shown && now != first, $"{round} reroll replaced nothing");
            // Compares the names in list order, so a row that still shows the replaced quest, or
            // stands in the wrong place, fails.
            Assert.Equal(DailyQuestsController.CurrentQuests.Select(NameOf), ShownQuests().Order().Select(row => row.Name));
        }
    });

    /// <summary>The rows on show, by their position in the list, with the quest name that each shows.</summary>
    private static IEnumerable<(int Place, string Name)> ShownQuests()
    {
        // Finds a row's name as its one text that is also the name of a shipped daily quest.
        // Single throws if a row shows none or several.
        var names = QuestFactory.GetAllDailyQuests().ConvertAll(config => config.Name);
        return Scene.FindAll<QuestEntry>().Where(row => row.IsRunning)
            .Select(row => (row.Owner.SiblingIndex, Sight.Texts(row.Owner).Single(names.Contains)));
    }

    private static string NameOf(Quest quest) => QuestFactory.GetQuestConfig(quest.ConfigID)!.Name;

    [Fact]
    public void RerollingAQuestNoLongerInTheListLeavesNoNewQuestCounting() => Sandbox.Run(() =>
    {
        Game.Start();
        // A copy, so that the comparison at the end does not depend on what the reroll does to the
        // controller's own list.
        List<Quest> daily = [.. DailyQuestsController.CurrentQuests];
        // Leaves one quest in the pool, so that a quest drawn by the reroll would be one that the
        // merge below completes.
        QuestFactory.GetAllDailyQuests().RemoveAll(config => config.ID != MergeOnce);
        var gone = Create(MergeOnce);
        gone.Drop();

        DailyQuestsController.RerollQuest(gone);
        List<Quest> listed = [.. DailyQuestsController.CurrentQuests, .. AchievementController.CurrentAchievements];
        var completedBefore = listed.Count(quest => quest.IsCompleted);
        var before = Sim.Log.Count;
        MergeThreeAxes();

        Assert.Equal(daily, DailyQuestsController.CurrentQuests);
        // The merge may also complete listed quests, so these are counted: if two of them
        // complete, two messages are expected. One more would come from a quest that listens
        // without being in a list.
        Assert.Equal(
            listed.Count(quest => quest.IsCompleted) - completedBefore,
            Sim.Log.Skip(before).Count(entry => entry.Message == "[Quest] Quest Completed"));
    });

    [Fact]
    public void TheTrophyButtonPaysEachCompletedAchievementOnceAndSkipsAWithdrawnOne() => Sandbox.Run(() =>
    {
        string[] completed = ["achievement_get_off_my_lawn", "achievement_exterminator"];
        // The withdrawn achievement has no config, which the game reports as an error when it
        // meets it.
        Sim.ExpectError("Can't find quest config with id: withdrawn");
        Game.Start(adjust: save =>
        {
            save.Achievements = [.. completed.Select(Create)];
            save.Achievements.ForEach(quest => quest.CompleteQuest());
            // Places a withdrawn and an incomplete achievement beside the two completed ones. The
            // button has to pass over both.
            save.Achievements.AddRange(new Quest("withdrawn", 0, [], []), Create("achievement_duct_tape"));
        });

        Finger.Tap("Achievements");
        Finger.Tap("TakeReward");
        // One tap pays one achievement, here the second of the completed two.
        Assert.Equal(RewardOf(completed[1]), Wallet.Gems);
        // The first of these taps pays the remaining achievement, and the second must find nothing
        // left to pay.
        Finger.DoubleTap("TakeReward");
        Assert.Equal(completed.Sum(RewardOf), Wallet.Gems);
        Assert.False(Finger.TryTap("TakeReward") || Finger.TryTap("Achievements/Reward"));
    });

    [Fact]
    public void RealPlayCountsButAGrantedLevelDoesNot() => Sandbox.Run(() =>
    {
        Game.Start(Progress.LateGame, save => save.DailyQuests = [Create("daily_home_patrol"), Create("daily_pest_control")]);
        var (win, kills) = (DailyQuestsController.CurrentQuests[0], DailyQuestsController.CurrentQuests[1].CompleteConditions[0]);
        // Waves count from zero, so WaveCount - 1 starts the last one and a single wave decides
        // the win.
        Game.StartLevel(0, 1, LevelController.GetLevelConfig(0, 1).WaveCount - 1);
        // Completes a different level in the save without playing it, which must not count as a
        // win.
        SaveDataController.ForceCompleteLevel(new LevelKey(2, 2, LevelDifficulty.Easy));
        Assert.False(win.IsCompleted);

        Sim.Until(() => win.IsCompleted, 120f);
        // The wave may bring more kills than the quest asks for, so the value is checked against a
        // range that ends at the target.
        Assert.InRange(kills.CurrentValue, 1, kills.TargetValue);
        Assert.Equal((1, 0), (Counted("achievement_old_faithful"), Counted("achievement_six_six_shooters")));
    });

    [Fact]
    public void RestoredAchievementsCountWorkshopJobsAndDodgesWithinOneWave()
    {
        using var folder = new TempFolder();
        // This session exists to write the save. The next one then counts on achievements that
        // were restored, not newly made.
        Sandbox.Run(folder, () => Game.Start(Progress.LateGame, save => save.DailyQuests = [Create("daily_tuck_and_roll")]));
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            var axe = Content.Load<WeaponConfig>(AxePath);
            // Takes an axe from level 1 to 2, which counts as an upgrade but is short of level 10.
            MetaLoadoutController.UpgradeItem(MetaLoadoutController.AddItem(axe, ItemRarity.Default, 1).ID);
            Assert.Equal((1, 0), (Counted("achievement_tinkerer"), Counted("achievement_double_digits")));
            // Takes an axe from level 9 to 10, the step that the second achievement waits for.
            MetaLoadoutController.UpgradeItem(MetaLoadoutController.AddItem(axe, ItemRarity.Default, 9).ID);
            MetaLoadoutController.CraftItem(axe, ItemRarity.Default, 1);
            Assert.Equal((1, 1), (Counted("achievement_double_digits"), Counted("achievement_homemade")));

            Game.StartLevel(0, 4, LevelController.GetLevelConfig(0, 4).WaveCount - 1);
            // The dodges have to fall within one wave, so they are repeated until the quest is
            // complete.
            Sim.Until(() => DodgeAndSee(DailyQuestsController.CurrentQuests[0]), 30f);
        });

        static bool DodgeAndSee(Quest quest)
        {
            Finger.Steer(Vector2.UnitX);
            Finger.TryTap(Scene.FindTagged("PrimaryAbility"));
            Finger.TryTap(Scene.FindTagged("SecondaryAbility"));
            return quest.IsCompleted;
        }
    }

    [Fact]
    public void ThePoolsHaveUniqueIdsAndOnlyRewardsThatARowCanDraw() => Sandbox.Run(() =>
    {
        Game.Start();
        List<QuestConfig> all = [.. QuestFactory.GetAllDailyQuests(), .. QuestFactory.GetAllAchievementQuests()];
        Assert.Distinct(all.Select(quest => quest.ID));
        // A row draws one reward of a countable kind. RewardOf also depends on this when it casts
        // the first reward.
        Assert.All(all, quest => Assert.IsType<CountableItemRewardReference>(Assert.Single(quest.Rewards)));
        Assert.All(QuestFactory.GetAllDailyQuests(), quest => Assert.Equal(QuestType.Daily, quest.QuestType));
    });

    private static Quest Create(string id) => QuestFactory.Create(QuestFactory.GetQuestConfig(id)!);

    private static int RewardOf(string id) => ((CountableItemRewardReference)QuestFactory.GetQuestConfig(id)!.Rewards[0]).Amount;

    /// <summary>
    /// Looks among the running achievements, where the ID must occur exactly once, or Single
    /// throws.
    /// </summary>
    private static int Counted(string id) =>
        AchievementController.CurrentAchievements.Single(quest => quest.ConfigID == id).CompleteConditions[0].CurrentValue;

    /// <summary>
    /// Joins the instance IDs in list order, so a changed order shows as a difference just as a new
    /// quest does.
    /// </summary>
    private static string Identities() => string.Join(' ', DailyQuestsController.CurrentQuests.Select(quest => quest.InstanceID));

    private static void OpenQuests()
    {
        Finger.Tap("Quests");
        Game.Settle();
    }

    /// <summary>
    /// Adds three new axes on each call and merges those by their IDs, so a test can call it again
    /// without regard to what earlier merges left.
    /// </summary>
    private static void MergeThreeAxes()
    {
        var axe = Content.Load<WeaponConfig>(AxePath);
        MetaLoadoutController.MergeItems(Add(), Add(), Add());

        string Add() => MetaLoadoutController.AddItem(axe, ItemRarity.Default, 1).ID;
    }
}
