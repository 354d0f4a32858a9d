/*
 * Checks what a player's progress and settings look like after the game is killed, updated or
 * started on damaged files. In the tests that restart the game, each Sandbox.Run is one life of
 * the app: its delegate ends with no closing save, which stands for a kill, and a TempFolder
 * declared outside carries the files into the next life. Between lives a test reads or damages
 * those files directly. Writes are made to fail by putting a directory where the ".tmp" file would
 * go, and a save that was set aside is looked for under ".corrupt". Expected errors have to be
 * announced to Sim before the step that logs them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform;
using Platform.Notifications;

namespace Velmora.Tests.Run;

public class SaveTests
{
    /// <summary>
    /// Tests add ".tmp" to this name to reach the file a write goes through first, and ".corrupt"
    /// to reach the copy of a save that was set aside.
    /// </summary>
    private const string FileName = "SaveData.json";
    private const string LoadError = "Exception while loading save data";

    private static readonly UserSettingType[] BoolSettings =
    [
        UserSettingType.IsMusicEnabled, UserSettingType.IsSfxEnabled, UserSettingType.IsScreenShakeEnabled, UserSettingType.IsVibrationEnabled,
    ];

    /// <summary>
    /// The first life changes the save through several entry points and stops; the second may rely
    /// only on the file. The text is compared as a whole, then single values are read, so a value
    /// lost on writing and one lost on reading both show.
    /// </summary>
    [Fact]
    public void EveryChangeSurvivesAKill()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Launch();
            SaveDataController.Data.OnLevelCompleted(1, 2, LevelDifficulty.Hard);
            // The same level and difficulty are completed twice on purpose: world 1 must still
            // hold a single entry after the restart.
            SaveDataController.Data.OnLevelCompleted(1, 2, LevelDifficulty.Hard);
            SaveDataController.SaveCurrencies(new() { [CountableItemType.Soft] = 70 });
            SaveDataController.SaveReconData([new LevelKey(3, 1, LevelDifficulty.Medium)]);
            SaveDataController.ModifyMetaStatData(new Stat(StatType.Luck, 2f));
            // Stat changes add up instead of replacing each other: 2 + 1.5 must read back as 3.5.
            SaveDataController.ModifyMetaStatData(new Stat(StatType.Luck, 1.5f));
            // The second life never makes this call itself, and checks that four buildings with
            // levels 0, 0, 0 and 1 are in the loaded data.
            SaveDataController.GetBuildingModels();
            SaveDataController.SaveDailyLogin(null);
        });

        var json = File.ReadAllText(folder.PathOf(FileName));
        Assert.StartsWith("""{"$type":"Velmora.Core.SaveLoad.SaveData, Velmora",""", json);
        Assert.Contains("\"Soft\":70", json);
        // World 1 is the key the entry is stored under, so the pair holds only the level, 2, and
        // the difficulty, with Hard written as 3. Renumbering the difficulties would change what
        // existing saves mean.
        Assert.Contains("\"Item1\":2,\"Item2\":3", json);

        Sandbox.Run(folder, () =>
        {
            Launch();
            var data = SaveDataController.Data;
            // Serializing the loaded data again must give the very text on disk, which covers
            // members that have no assertion of their own.
            Assert.Equal(json, SaveSerializer.Serialize(data));
            Assert.Single(data.CompletedLevels[1]);
            Assert.True(data.IsLevelCompleted(1, 2, LevelDifficulty.Hard));
            Assert.False(data.IsLevelCompleted(1, 2, LevelDifficulty.Easy));
            Assert.Equal(3.5f, data.MetaStats[StatType.Luck].GetValue());
            Assert.Equal([0, 0, 0, 1], data.Buildings.Select(building => building.Level));
        });
    }

    /// <summary>
    /// An empty file and a bare null start afresh without an error, while content that fails to
    /// parse or names a type not allowed in its place logs one. Several cases carry a tutorial step
    /// of 7 ahead of the bad part: the step must still come out as 0, so nothing read before the
    /// failure may leak into the new game.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("\0\0garbage", true)]
    [InlineData("""{"CurrentTutorialStepIndex":7,"UnlockedWeapons":["a""", true)]
    [InlineData("""{"CurrentTutorialStepIndex":7} {}""", true)]
    [InlineData("""{"CurrentTutorialStepIndex":7,"AllItems":[null]}""", true)]
    [InlineData("""{"$type":"System.IO.FileInfo, System.Private.CoreLib","fileName":"x"}""", true)]
    [InlineData("""{"UnlockedWeapons":{"$type":"System.Collections.ArrayList, System.Private.CoreLib","$values":[]}}""", true)]
    [InlineData("""{"DailyLogin":{"$type":"Velmora.Core.Config.LevelKey, Velmora"}}""", true)]
    [InlineData("""{"CurrentTutorialStepIndex":7,"fileName":"x","$type":"System.IO.FileInfo, System.Private.CoreLib"}""", true)]
    [InlineData("""{"CurrentTutorialStepIndex":7,"DailyLogin":{"WorldIndex":1,"$type":"Velmora.Core.Config.LevelKey, Velmora"}}""", true)]
    public void AnUnusableFileIsKeptAsideAndTheGameStartsAfresh(string content, bool logsError)
    {
        using var folder = new TempFolder();
        // A normal first start leaves preferences with the current version behind, so the content
        // written next is the only thing wrong at the second start.
        Sandbox.Run(folder, Launch);
        File.WriteAllText(folder.PathOf(FileName), content);

        Sandbox.Run(folder, () =>
        {
            if (logsError)
                Sim.ExpectError(LoadError);

            Launch();
            Assert.Equal(0, SaveDataController.Data.CurrentTutorialStepIndex);
            // Unlocking something forces a write of the new save. The check after the sandbox then
            // shows that this write left the copy set aside untouched.
            SaveDataController.UnlockHealthBar();
        });

        Assert.Equal(content, File.ReadAllText(folder.PathOf(FileName + ".corrupt")));
    }

    /// <summary>
    /// The tag is tried first and last in the object, since a reader that looks for it only at the
    /// start would take a late one for ordinary data.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":"System.IO.FileInfo, System.Private.CoreLib","fileName":"x"}""")]
    [InlineData("""{"CurrentTutorialStepIndex":7,"fileName":"x","$type":"System.IO.FileInfo, System.Private.CoreLib"}""")]
    public void ATagNamingNoTypeOfTheSaveIsRefusedByNameWhereverItStands(string json) => Sandbox.Run(() =>
    {
        var error = Assert.ThrowsAny<Exception>(() => SaveSerializer.Deserialize(json));
        var causes = new List<string>();
        // The refusal may be wrapped in other exceptions, so the whole chain of causes is
        // collected and the message may sit at any depth.
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
            causes.Add(cause.Message);

        Assert.Contains("'System.IO.FileInfo' is not a type of the save.", causes);
    });

    [Fact]
    public void AnAbsentCollectionReadsAsAnEmptyOne() => Sandbox.Run(() =>
    {
        var data = SaveSerializer.Deserialize("""{"CompletedLevels":null,"CurrentTutorialStepIndex":7}""")!;

        Assert.Equal(7, data.CurrentTutorialStepIndex);
        // The query itself is part of the test: with CompletedLevels stored as null it must answer
        // false and not throw.
        Assert.False(data.IsLevelCompleted(0, 0, LevelDifficulty.Easy));
        Assert.Equal((0, 0), (data.ClaimedTimers.Count, data.PatrolUnpaid.Count));
        Assert.Empty(data.PaidPurchases);
    });

    [Fact]
    public void ANullMemberReadsAsAFreshValueAndOnlyTheLoginCalendarStaysNull() => Sandbox.Run(() =>
    {
        var data = SaveSerializer.Deserialize("""
            {"Currencies":null,"MetaStats":null,"AllItems":null,"Achievements":null,"DailyOffer":null,"DailyLogin":null,
             "CurrentTutorialStepIndex":7}
            """)!;

        Assert.Equal(7, data.CurrentTutorialStepIndex);
        // Counts can't be negative, so a sum of 0 means that items and achievements are both
        // empty.
        Assert.Equal((0, 0, 0), (data.Currencies.Count, data.MetaStats.Count, data.AllItems.Count + data.Achievements.Count));
        Assert.NotNull(data.DailyOffer);
        Assert.Null(data.DailyLogin);
    });

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndTheNextWriteCatchesUp() => Sandbox.Run(() =>
    {
        Launch();
        var path = DataFolder.PathOf(FileName);
        var before = File.ReadAllText(path);
        // A directory with the temporary file's name keeps that file from being created, so the
        // write fails before the real save is touched.
        var obstacle = Directory.CreateDirectory(path + ".tmp");

        Sim.ExpectError("Could not write the save file");
        SaveDataController.UnlockHealthBar();
        Assert.Equal(before, File.ReadAllText(path));

        obstacle.Delete();
        // This second change writes the whole data again, including the health bar unlock that
        // failed to reach the disk. LoadData then replaces what is in memory, so the last
        // assertion reads the file's state and not the leftover one.
        SaveDataController.UnlockKillCounter();
        SaveDataController.LoadData();
        Assert.True(SaveDataController.Data.IsHealthBarUnlocked);
    });

    /// <summary>A write that fails is reported, so an obstacle in its way makes every write of an operation show.</summary>
    [Theory]
    [InlineData("quest")]
    [InlineData("login")]
    [InlineData("brewery")]
    [InlineData("scrap")]
    [InlineData("recon")]
    [InlineData("patrol")]
    [InlineData("gift")]
    [InlineData("offer")]
    [InlineData("chest")]
    [InlineData("last wave")]
    [InlineData("leave")]
    public void EachPaidOperationReachesTheSaveInOneWrite(string operation) => Sandbox.Run(() =>
    {
        const string WriteError = "Could not write the save file";
        // The balances cover the operations that cost something, the far expiry keeps the daily
        // offer open, and the recon entry on level 3 of world 0 is there for the "leave" case to
        // use up.
        Game.Start(adjust: save =>
        {
            (save.Currencies[CountableItemType.Hard], save.Currencies[CountableItemType.Soft]) = (100, 5000);
            save.DailyOffer = new DailyOfferData { ExpirationTimestamp = long.MaxValue, OffersId = ["wood", "dust", "drone", "axe"] };
            save.ReconData.Add(new LevelKey(0, 3, LevelDifficulty.Easy));
        });
        // Preparation runs before the obstacle exists, so its own writes succeed and go uncounted.
        // Only the returned action runs against the blocked disk, so a step that belongs to the
        // setup must stay out of that action.
        var act = Prepare(operation);
        var obstacle = Directory.CreateDirectory(DataFolder.PathOf(FileName) + ".tmp");

        Sim.ExpectError(WriteError);
        act();
        obstacle.Delete();

        // Each blocked write logs one error, so the count of errors is the count of writes. Two
        // would mean that a kill between them could split payment from reward, and none that the
        // operation wasn't saved.
        Assert.Equal(1, Sim.Log.Count(entry => entry.Message.Contains(WriteError)));

        static Action Prepare(string operation)
        {
            switch (operation)
            {
                case "quest":
                    var quest = DailyQuestsController.CurrentQuests[0];
                    quest.CompleteQuest();
                    return quest.GiveReward;
                case "login":
                    return () => DailyLoginController.ClaimReward(0);
                case "brewery":
                    BreweryController.StartBrewing(2);
                    BreweryController.ForceFinishBrewing(2);
                    return () => BreweryController.ClaimBrewingResults(2);
                case "scrap":
                    var jacket = Menus.Workbench.Give("BikerTorso", ItemRarity.Rare, level: 40);
                    Menus.Workbench.Open("ScrapTab");
                    Menus.Workbench.Tap(jacket);
                    return () => Finger.Tap("Action");
                case "recon":
                    Finger.Tap("World0/Level1");
                    Finger.Tap("LevelOverview/Recon");
                    Game.Settle();
                    Finger.Tap("StartRecon");
                    return () => Finger.Tap("FinishForGems");
                case "patrol":
                    Game.Open(ScreenType.Bar);
                    // The claim needs patrol time to pay for, so six hours pass before the button
                    // is tapped.
                    Game.SkipTime(TimeSpan.FromHours(6));
                    return () => Finger.Tap("Claim");
                case "gift":
                    Game.Open(ScreenType.Shop);
                    return () => Finger.Tap("FreeOffer/Buy");
                case "offer":
                    Game.Open(ScreenType.Shop);
                    return () => Finger.Tap("Offer1/Buy");
                case "last wave":
                    RunSetup.ShieldPlayer();
                    Game.StartLevel(1, 2, wave: 9);
                    return WaveController.CompleteWave;
                case "leave":
                    Game.StartLevel(0, 3, wave: 2);
                    // Leaving has two steps. The first, which ends the wave, belongs to the
                    // preparation, and only the write made by QuitLevel is counted.
                    GameplayController.Instance.LeaveFromWave();
                    return LevelController.QuitLevel;
                // The "chest" case lands here, and so would any name without a case of its own; a
                // new operation needs its own label or it will test the chest purchase. The drag
                // scrolls the shop, and the wait lets it come to rest before the tap.
                default:
                    Game.Open(ScreenType.Shop);
                    Finger.Drag(new Vector2(20, 300), new Vector2(20, 900), seconds: 1.5f);
                    Sim.Seconds(2f);
                    return () => Finger.Tap("WeaponChest/Buy");
            }
        }
    });

    /// <summary>
    /// The moments at which a run can be cut off. The two that concern a won level play level 2 of
    /// world 1 from wave 9; the others leave level 3 of world 0 from wave 2. Only the last one
    /// expects the run to leave no trace.
    /// </summary>
    public enum RunEnd
    {
        KilledOnTheLevelEndScreen,
        KilledOnTheDeathScreen,
        KilledAsLeavingUsesUpTheRecon,
        KilledOnTheMapAfterLeaving,
        KilledAsTheLastWaveIsWonBeforeItsWrite,
    }

    /// <summary>
    /// A run on a reconned level ends, and the game is killed on the screen that follows or in the middle of leaving. After each
    /// of two restarts the run's pay has been paid once, the recon is used up and a won level is recorded; a kill before the
    /// wave end reached the disk leaves no trace of the run instead.
    /// </summary>
    [Theory]
    [InlineData(RunEnd.KilledOnTheLevelEndScreen)]
    [InlineData(RunEnd.KilledOnTheDeathScreen)]
    [InlineData(RunEnd.KilledAsLeavingUsesUpTheRecon)]
    [InlineData(RunEnd.KilledOnTheMapAfterLeaving)]
    [InlineData(RunEnd.KilledAsTheLastWaveIsWonBeforeItsWrite)]
    public void ARunIsPaidOnceWhereverAKillEndsIt(RunEnd end)
    {
        using var folder = new TempFolder();
        // These are declared outside the sandboxes because the first life fills them in and both
        // restarts compare against them. isPaid is false only when the wave's end never reached
        // the disk.
        var (world, level, coins, items, isPaid) = (0, 0, 0, 0, end != RunEnd.KilledAsTheLastWaveIsWonBeforeItsWrite);
        Sandbox.Run(folder, () =>
        {
            (world, level) = end is RunEnd.KilledOnTheLevelEndScreen or RunEnd.KilledAsTheLastWaveIsWonBeforeItsWrite ? (1, 2) : (0, 3);
            var killer = new KillingNotifications();
            Phone.Notifications = killer;
            // The recon is stored for Medium, yet the restarts ask about Easy. The unpaid case
            // expects the answer to be yes, so a recon counts for a level whatever of these two
            // difficulties is played.
            Game.Start(adjust: save => save.ReconData.Add(new LevelKey(world, level, LevelDifficulty.Medium)));
            (coins, items) = (Wallet.Coins, MetaLoadoutController.GetAllItems().Count);
            RunSetup.ShieldPlayer();
            Game.StartLevel(world, level, wave: world == 1 ? 9 : 2);

            if (world == 1)
            {
                // Blocking writes before the wave completes keeps the file at its state from
                // before the win, while the game in memory still goes on to the level end screen.
                if (!isPaid)
                    FailWritesFromNowOn();
                WaveController.CompleteWave();
                Sim.Until(() => Sight.IsShown(ScreenType.LevelEnd), 15f);
            }
            else
            {
                GameplayController.Instance.LeaveFromWave();
                Sim.Until(() => Sight.IsShown(ScreenType.Death), 15f);
            }

            Game.Settle();
            // The expected totals are the balance before the run plus the rewards on show. With
            // 100 coins and a reward of 40, both restarts must find 140; in the unpaid case they
            // must find 100. Single also requires that the coins come as exactly one reward.
            coins += isPaid ? RewardsController.CurrentRewards!.Single(reward => reward.CountableType == CountableItemType.Soft).Amount : 0;
            items += isPaid ? RewardsController.CurrentItemRewards!.Count : 0;
            // The hook is set only now, after the run has ended and settled, so cancels made
            // earlier don't block anything. From the first cancel while leaving, the disk refuses
            // every write, as if the game had died at that point.
            killer.OnCancel = end == RunEnd.KilledAsLeavingUsesUpTheRecon ? FailWritesFromNowOn : null;
            if (end is RunEnd.KilledAsLeavingUsesUpTheRecon or RunEnd.KilledOnTheMapAfterLeaving)
            {
                Finger.Tap("Exit");
                Sim.Until(() => Sight.IsShown(ScreenType.Map), 15f);
                Game.Settle();
                Assert.Empty(Scene.FindAll<LevelEnvironment>());
            }
        });

        // The first restart may have to finish what the kill interrupted; the second shows that
        // this was stored too and that nothing is paid again.
        for (var restart = 1; restart <= 2; restart++)
        {
            // The obstacle outlives the sandbox that made it, and has to go or the restarted game
            // couldn't write either.
            if (Directory.Exists(folder.PathOf(FileName + ".tmp")))
                Directory.Delete(folder.PathOf(FileName + ".tmp"));

            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                var played = new LevelKey(world, level, LevelDifficulty.Easy);
                Assert.Equal((coins, items), (Wallet.Coins, MetaLoadoutController.GetAllItems().Count));
                Assert.Null(RewardsController.CurrentRewards);
                Assert.Equal(!isPaid, ReconController.IsLevelReconDone(played));
                // Only a won run in world 1 may be recorded as completed. Runs in world 0 were
                // left early, so they are paid but not completed.
                Assert.Equal(isPaid && world == 1, SaveDataController.IsLevelCompleted(world, level, played.Difficulty));
            });
        }

        static void FailWritesFromNowOn()
        {
            // Creating a directory that already exists does nothing, so the notification hook can
            // call this more than once.
            Directory.CreateDirectory(DataFolder.PathOf(FileName) + ".tmp");
            Sim.ExpectError("Could not write the save file");
        }
    }

    [Fact]
    public void AKillInTheMiddleOfAWriteLeavesALateGameAsItWas()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () => Game.Start(Progress.LateGame));
        var json = File.ReadAllText(folder.PathOf(FileName));
        // Half of the text stands for a write cut off midway. The real save beside it is whole,
        // and the next start must use that one and pay no heed to the fragment.
        File.WriteAllText(folder.PathOf(FileName + ".tmp"), json[..(json.Length / 2)]);

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.True(Sight.IsShown(ScreenType.Map));
            Assert.Equal(json, SaveSerializer.Serialize(SaveDataController.Data));
        });
    }

    [Fact]
    public void ALateGameLoadsWholeWithEveryTypeTagLast()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () => Game.Start(Progress.LateGame));
        var json = File.ReadAllText(folder.PathOf(FileName));
        // Dates stay plain strings and numbers are read as decimals, so moving the tags is meant
        // to be the only change to the text. A date or float rewritten by the parser would make
        // the final comparison fail for the wrong reason.
        var reordered = (JObject)JToken.ReadFrom(
            new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal });
        // The list is made before the loop because removing and adding properties changes the tree
        // being walked. Adding a removed property puts it at the end of its object.
        foreach (var tagged in reordered.DescendantsAndSelf().OfType<JObject>().Where(node => node.ContainsKey("$type")).ToList())
        {
            var tag = tagged.Property("$type")!;
            tag.Remove();
            tagged.Add(tag);
        }

        var tagsLast = reordered.ToString(Formatting.None);
        Assert.EndsWith(""","$type":"Velmora.Core.SaveLoad.SaveData, Velmora"}""", tagsLast);
        // Makes sure the rearranged text really has a tag that follows an array, so the reader
        // meets the contents before it knows their type.
        Assert.Contains("""],"$type":""", tagsLast);
        File.WriteAllText(folder.PathOf(FileName), tagsLast);

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(json, SaveSerializer.Serialize(SaveDataController.Data));
        });
        Assert.False(File.Exists(folder.PathOf(FileName + ".corrupt")));
    }

    [Fact]
    public void AnotherVersionWipesTheSaveAndTheSettings()
    {
        using var folder = new TempFolder();
        var old = StoreAnOlderVersionsGame(folder);

        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            // The version changes after Sim has started and before the save is initialized,
            // because Initialize is where the stored version is compared. The volume of 0.1 just
            // below shows that the old settings were still in place until then.
            App.Version = GameApp.Version;
            Assert.Equal(0.1f, UserSettingsManager.GetFloat(UserSettingType.MusicVolume));
            SaveDataController.Initialize();

            Assert.Equal((false, 0), SaveDataController.LoadTutorialProgress());
            Assert.True(Sim.Logged($"The app's version changed from 0.9 to {GameApp.Version}"));
            Assert.Equal(0.5f, UserSettingsManager.GetFloat(UserSettingType.MusicVolume));
            Assert.True(SaveDataController.CheckVersion());
        });
        Assert.Equal(old, File.ReadAllText(folder.PathOf(FileName + ".corrupt")));
    }

    [Fact]
    public void AWipeWhoseVersionTheDiskRefusedIsNotMadeAgainAndKeepsTheOldSaveAside()
    {
        using var folder = new TempFolder();
        var old = StoreAnOlderVersionsGame(folder);

        // The update's first start wipes, but the disk refuses the preferences, and the version with them, all through it.
        var obstacle = Directory.CreateDirectory(folder.PathOf(Preferences.FileName) + ".tmp");
        Sandbox.Run(folder, () =>
        {
            Sim.TolerateError("");
            LaunchUpdated();
            Assert.True(Sim.Logged("the save is wiped"));
            // This progress is made after the wipe and reaches the save file, since only the
            // preferences are blocked. It is what a second wipe would destroy.
            SaveDataController.SaveTutorialProgress(false, 3);
        });
        obstacle.Delete();

        Sandbox.Run(folder, () =>
        {
            LaunchUpdated();
            // The preferences still name 0.9 here, so the stored version alone would call for
            // another wipe. The step of 3 must survive instead.
            Assert.False(Sim.Logged("the save is wiped"));
            Assert.Equal((false, 3), SaveDataController.LoadTutorialProgress());
        });
        // A second wipe would have set the newer save aside over this copy, so finding the old
        // text proves that it happened once.
        Assert.Equal(old, File.ReadAllText(folder.PathOf(FileName + ".corrupt")));
        Sandbox.Run(folder, () =>
        {
            LaunchUpdated();
            Assert.True(SaveDataController.CheckVersion());
        });
    }

    /// <summary>
    /// The number is the music volume expected afterwards: 0.1 is what the player set, 0.5 the
    /// default when the file is gone, and 0 the result of a setting that can't be read. It is null
    /// for the file cut to a third, where the volume isn't checked.
    /// </summary>
    [Theory]
    [InlineData("an unreadable setting", 0f)]
    [InlineData("an unreadable version", 0.1f)]
    [InlineData("a version that is no version", 0.1f)]
    [InlineData("its last brace lost", 0.1f)]
    [InlineData("cut short", null)]
    [InlineData("gone", 0.5f)]
    [InlineData("the version 1.1.0", 0.1f)]
    [InlineData("the version 1.0.1", 0.1f)]
    [InlineData("the version 3.0.0", 0.1f)]
    [InlineData("the version 1.0.0.0", 0.1f)]
    [InlineData("the version 01.0.0", 0.1f)]
    [InlineData("the version 1.0", 0.1f)]
    public void DamagedPreferencesKeepASaveThatLoadsAndTheSettingsTheyStillHold(string damage, float? volume)
    {
        using var folder = new TempFolder();
        var before = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start(Progress.MidGame);
            UserSettingsManager.SetFloat(UserSettingType.MusicVolume, 0.1f);
            before = SaveSerializer.Serialize(SaveDataController.Data);
        });

        var file = folder.PathOf(Preferences.FileName);
        var text = File.ReadAllText(file);
        // Each case damages one thing and leaves the rest readable. In "${1}99$2" the braces keep
        // the group number apart from the digits; "$199" would not mean group 1. The version cases
        // take the last word of their name, so "the version 1.1.0" stores 1.1.0. Null stands for
        // deleting the file.
        var damaged = damage switch
        {
            "an unreadable setting" => Regex.Replace(text, """(MusicVolume":\s*\{\s*"float":\s*)"[^"]*"(\s*\})""", "$1[]$2"),
            "an unreadable version" => Regex.Replace(text, """("BundleVersion":\s*\{\s*"text":\s*)"[^"]*"(\s*\})""", "${1}99$2"),
            "a version that is no version" => Regex.Replace(text, """("BundleVersion":\s*\{\s*"text":\s*)"[^"]*"(\s*\})""", "$1\"x\"$2"),
            "its last brace lost" => text.TrimEnd()[..^1],
            "cut short" => text[..(text.Length / 3)],
            _ when damage.StartsWith("the version ", StringComparison.Ordinal) =>
                Regex.Replace(text, """("BundleVersion":\s*\{\s*"text":\s*)"[^"]*"(\s*\})""", $"$1\"{damage.Split(' ')[^1]}\"$2"),
            _ => null,
        };
        // A pattern that no longer matches the file's layout would leave the text as it was, and
        // the test would pass without any damage done.
        Assert.NotEqual(text, damaged);
        if (damaged is null)
            File.Delete(file);
        else
            File.WriteAllText(file, damaged);

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.True(Sight.IsShown(ScreenType.Map));
            Assert.Equal(before, SaveSerializer.Serialize(SaveDataController.Data));
            if (volume is { } kept)
                Assert.Equal(kept, UserSettingsManager.GetFloat(UserSettingType.MusicVolume), 3);
        });

        // The version is stored again, so the next start is an ordinary one.
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(before, SaveSerializer.Serialize(SaveDataController.Data));
            Assert.False(Sim.Logged("the save is kept"));
        });
        Assert.False(File.Exists(folder.PathOf(FileName + ".corrupt")));
    }

    /// <summary>
    /// The expected text lists the music volume, the sound volume and the four switches. The values
    /// set by the player differ from the defaults, so a 0.5 shows that the music volume was
    /// rewritten while 0.3 and the four False show what was kept.
    /// </summary>
    [Theory]
    [InlineData("cut just before the mark", "0.1 0.3 False False False False")]
    [InlineData("the mark of another kind", "0.1 0.3 False False False False")]
    [InlineData("the mark 2", "0.1 0.3 False False False False")]
    [InlineData("the mark 0", "0.1 0.3 False False False False")]
    [InlineData("the mark and the music volume gone", "0.5 0.3 False False False False")]
    [InlineData("the mark lost and the music volume of another kind", "0.5 0.3 False False False False")]
    public void ALostSettingsMarkWritesOnlyTheDefaultsThatAreMissing(string damage, string expected)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            UserSettingsManager.SetFloat(UserSettingType.MusicVolume, 0.1f);
            UserSettingsManager.SetFloat(UserSettingType.SFXVolume, 0.3f);
            foreach (var type in BoolSettings)
                UserSettingsManager.SetBool(type, false);
        });

        var file = folder.PathOf(Preferences.FileName);
        var text = File.ReadAllText(file);
        const string mark = """("UserSettingsInitialization":\s*)\{[^}]*\}""";
        // Cutting before the mark also drops the closing brace, so the settings must be read from
        // an unfinished file. The last arm, for the mark and the volume gone, makes the mark
        // unreadable and removes the volume with its comma.
        var damaged = damage switch
        {
            "cut just before the mark" => text[..text.IndexOf("\"UserSettingsInitialization\"", StringComparison.Ordinal)],
            "the mark of another kind" => Regex.Replace(text, mark, """$1{"text": "1"}"""),
            "the mark 2" => Regex.Replace(text, mark, """$1{"int": 2}"""),
            "the mark 0" => Regex.Replace(text, mark, """$1{"int": 0}"""),
            "the mark lost and the music volume of another kind" => Regex.Replace(
                Regex.Replace(text, mark, """$1{"int": 0}"""), """("UserSetting_MusicVolume":\s*)\{[^}]*\}""", """$1{"int": 1}"""),
            _ => Regex.Replace(Regex.Replace(text, mark, """$1{"int": []}"""), """\s*"UserSetting_MusicVolume":\s*\{[^}]*\},?""", ""),
        };
        Assert.NotEqual(text, damaged);
        File.WriteAllText(file, damaged);

        // Twice: the first start reads the damaged file, the next the one that start wrote.
        for (var start = 0; start < 2; start++)
        {
            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                // The invariant culture writes 0.1 with a point on every machine, as the expected
                // text does.
                var settings = new[] { UserSettingsManager.GetFloat(UserSettingType.MusicVolume), UserSettingsManager.GetFloat(UserSettingType.SFXVolume) }
                    .Select(volume => volume.ToString(CultureInfo.InvariantCulture))
                    .Concat(BoolSettings.Select(type => UserSettingsManager.GetBool(type).ToString()));
                Assert.Equal(expected, string.Join(" ", settings));
            });
        }
    }

    [Fact]
    public void PreferencesThatLostTheVersionBesideASaveThatCannotBeLoadedStartAfresh()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () => Game.Start(Progress.MidGame));
        // Without the preferences the stored version is gone, and the save written next is cut off
        // after a key. A save that loads is kept in that situation; this one can't be, so the game
        // starts afresh and stores its version again.
        File.Delete(folder.PathOf(Preferences.FileName));
        File.WriteAllText(folder.PathOf(FileName), "{\"CurrentTutorialStepIndex\":");

        Sandbox.Run(folder, () =>
        {
            Sim.ExpectError(LoadError);
            Launch();
            Assert.Equal(0, SaveDataController.Data.CurrentTutorialStepIndex);
            Assert.Empty(SaveDataController.Data.AllItems);
            Assert.Equal(App.Version, Preferences.GetString("BundleVersion"));
        });
        Assert.True(File.Exists(folder.PathOf(FileName + ".corrupt")));
    }

    /// <summary>The device's notifications, with a moment in them at which a kill can be set off.</summary>
    private sealed class KillingNotifications : INotifications
    {
        /// <summary>
        /// The device object is made on first use and then kept, so creating the wrapper before the
        /// game starts doesn't touch the device yet.
        /// </summary>
        private LocalNotifications Device => field ??= new();

        public Action? OnCancel { get; set; }

        public void RegisterChannel(NotificationChannel channel) => Device.RegisterChannel(channel);

        public void Send(Notification notification, string channelId, int? id = null) => Device.Send(notification, channelId, id);

        public void Cancel(int id)
        {
            // The hook runs before the real cancel, so whatever the caller saves after this call
            // already meets the blocked disk.
            OnCancel?.Invoke();
            Device.Cancel(id);
        }
    }

    /// <summary>
    /// Starts the simulation and loads the save without setting up any progress. It has to run
    /// inside a sandbox, whose folder it reads and writes.
    /// </summary>
    private static void Launch()
    {
        Sim.Start();
        SaveDataController.Initialize();
    }

    /// <returns>The save of a game whose last start ran version 0.9.</returns>
    private static string StoreAnOlderVersionsGame(TempFolder folder)
    {
        // The version is overwritten after Launch because Launch stores the current one. The
        // tutorial step and the volume differ from a fresh game's, so a test can tell whether they
        // were wiped.
        Sandbox.Run(folder, () =>
        {
            Launch();
            SaveDataController.SaveTutorialProgress(true, 12);
            Preferences.SetString("BundleVersion", "0.9");
            UserSettingsManager.SetFloat(UserSettingType.MusicVolume, 0.1f);
        });
        return File.ReadAllText(folder.PathOf(FileName));
    }

    /// <summary>
    /// Differs from Launch only in the version, which has to be set between the two calls:
    /// Initialize compares it with the stored one.
    /// </summary>
    private static void LaunchUpdated()
    {
        Sim.Start();
        App.Version = GameApp.Version;
        SaveDataController.Initialize();
    }
}
