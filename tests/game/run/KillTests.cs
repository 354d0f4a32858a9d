/*
 * Puts each named operation through a kill after each of its writes and compares the player's
 * goods as one string. Row turns the name into delegates; the theory runs Prepare while the disk
 * still works, then blocks it, runs Act and collects the text of each failed write in order. Its
 * local function Restart lays the first few of those texts over a copy of the folder, resumes the
 * game there, runs Finish and reads Goods again. A restart gets only the folder's files, its clock
 * and that list, so whatever else the first run held in memory is gone. The constants, Goods,
 * TimersFile and CopyFiles also serve the other kill tests of the class.
 */
using Newtonsoft.Json;
using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Tests.Run;

/// <summary>
/// Each operation that writes the player's files more than once, killed after each of its writes in turn: the restarted game
/// has lost nothing that was earned and pays nothing twice. The first run fails every write of the operation, as a kill before
/// the first would, and keeps what each would have written; each restart begins on the files as the first writes left them.
/// </summary>
public partial class KillTests
{
    private const string SaveName = "SaveData.json";
    /// <summary>
    /// Matched as part of a log message, both to tolerate the error and to notice a write. If the
    /// game words the message otherwise, no write is collected and the theory stops at its NotEmpty
    /// check.
    /// </summary>
    private const string SaveWriteError = "Could not write the save file";
    private const string TimersWriteError = "[TimerHandler] Could not write the timers";

    /// <summary>
    /// OpenRecon reaches this level by tapping "World0/Level1", so the two must be changed
    /// together.
    /// </summary>
    private static readonly LevelKey Level = new(0, 1, LevelDifficulty.Easy);

    /// <summary>Long enough for the patrol, every barrel and a recon to complete meanwhile.</summary>
    private static readonly TimeSpan Later = TimeSpan.FromHours(12);

    /// <summary>
    /// Each name must equal a case label in Row, except "character creation", which is what the
    /// default branch plays. A misspelt name would therefore run character creation and not fail as
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("patrol")]
    [InlineData("brewery")]
    [InlineData("recon by the clock")]
    [InlineData("recon for gems")]
    [InlineData("recon for a drone")]
    [InlineData("recon for a video")]
    [InlineData("chest for coins")]
    [InlineData("chest for a video")]
    [InlineData("building upgrade")]
    [InlineData("item upgrade")]
    [InlineData("merge")]
    [InlineData("scrap")]
    [InlineData("craft")]
    [InlineData("login")]
    [InlineData("quest")]
    [InlineData("offer")]
    [InlineData("gift")]
    [InlineData("character creation")]
    [InlineData("store purchase")]
    [InlineData("leave from pause")]
    [InlineData("death")]
    [InlineData("level won")]
    public void AKillAfterAnyOfItsWritesLosesNothingAndPaysNothingTwice(string operation)
    {
        // Declared outside the sandbox because its files and its clock are the starting point of
        // each restart after the first run has ended.
        using var folder = new TempFolder();
        var writes = new List<(string File, string Text)>();
        var (before, after) = ("", "");
        Sandbox.Run(folder, () =>
        {
            var row = Row(operation);
            Game.Start(adjust: save =>
            {
                (save.Currencies[Soft], save.Currencies[Hard], save.Currencies[FpvDrone]) = (5000, 100, 2);
                // Comes after the common balances, so a row can add to them or replace them:
                // "building upgrade" starts with 20 wood beside the 5000, 100 and 2 set above.
                row.Adjust?.Invoke(save);
            });
            // Prepare and Settle must come before the obstacles. What they write reaches the disk
            // and is the state that a restart finds under the collected writes.
            row.Prepare();
            Game.Settle();
            before = Goods();

            Sim.TolerateError(SaveWriteError);
            Sim.TolerateError(TimersWriteError);
            // A directory that bears the name of the temporary file keeps the game from creating
            // that file, so the write fails and the real file stays as Prepare left it. The same
            // is done for the timers.
            Directory.CreateDirectory(DataFolder.PathOf(SaveName) + ".tmp");
            Directory.CreateDirectory(DataFolder.PathOf(TimerHandler.FileName) + ".tmp");
            EngineLog.Written += entry =>
            {
                // The state is serialized as the failure is logged, so each text holds what was in
                // memory at that write and none of the later changes. Both files share one list
                // because the order between them decides what a kill leaves: with save, timers,
                // save, a kill after the second write has the new timers beside the first save.
                if (entry.Message.Contains(SaveWriteError))
                    writes.Add((SaveName, SaveSerializer.Serialize(SaveDataController.Data)));
                else if (entry.Message.Contains(TimersWriteError))
                    writes.Add((TimerHandler.FileName, TimersFile()));
            };
            row.Act();
            Game.Settle();
            // Read from memory, since nothing that Act did has reached the disk. This is the
            // outcome that each immediate restart must match.
            after = Goods();
        });
        // Without these two checks a row whose Act did nothing, or wrote nothing, would pass with
        // nothing tested: the loop below would run zero times on an empty list.
        Assert.NotEqual(before, after);
        Assert.NotEmpty(writes);

        // Each restart comes at once, and again hours later beside a restart that late on the files of the whole operation,
        // so that a timer which a kill sends out again from the restart is found.
        var uninterruptedLater = Restart(writes.Count, Later);
        // Counts the writes that reached the disk. With three writes the restarts begin on one,
        // two and three of them; the last has the whole operation on disk and must still come out
        // the same, which shows that loading and Finish pay nothing again.
        for (var kill = 1; kill <= writes.Count; kill++)
        {
            // The immediate restart is held against the goods in memory after Act. The late one
            // cannot be, as timers have moved on by twelve hours, so it is held against a restart
            // just as late.
            foreach (var (later, expected) in new[] { (TimeSpan.Zero, after), (Later, uninterruptedLater) })
            {
                var found = Restart(kill, later);
                Assert.True(
                    found == expected,
                    $"Killed after write {kill} of {writes.Count} ({string.Join(", ", writes.Select(write => write.File))}), "
                        + $"restarted {later.TotalHours} h later:\nfound    {found}\nexpected {expected}\nbefore   {before}");
            }
        }

        string Restart(int kill, TimeSpan later)
        {
            // A fresh folder for each restart, because the resumed game writes to it and would
            // otherwise change the starting point of the next.
            using var restart = new TempFolder { Now = folder.Now + later };
            CopyFiles(folder.Path, restart.Path);
            // Each text is a whole file, so a later write of the same file replaces the earlier
            // one and the order of the list must be kept.
            foreach (var (file, text) in writes.Take(kill))
                File.WriteAllText(restart.PathOf(file), text);

            var found = "";
            Sandbox.Run(restart, () =>
            {
                Game.Resume();
                // Row is called anew, so variables that Prepare filled in the first run are empty
                // here and Finish may rely only on what the game loaded. A row without Finish asks
                // more of the game: its first write alone, with what the game does on starting,
                // must lead to the full result.
                Row(operation).Finish?.Invoke();
                Game.Settle();
                found = Goods();
            });
            return found;
        }
    }

    /// <summary>What the player owns and what is still there to claim.</summary>
    private static string Goods()
    {
        var data = SaveDataController.Data;
        var items = MetaLoadoutController.GetAllItems();
        // Zero balances are left out and the rest sorted, so a currency missing from the save
        // equals one stored as 0, and the order in the dictionary does not matter.
        var balances = data.Currencies.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}");
        // Each stat is divided by its own step at default rarity, so the sum counts steps
        // whichever stats received them. Raw values of 6 at a step of 2 and 10 at a step of 5 give
        // 3 + 2 = 5.
        var statUnits = data.MetaStats.Values.Sum(stat => stat.RawValue / UnitOf(stat.Type));
        var won = data.CompletedLevels.Values.Sum(levels => levels.Count);
        // The number of paid requirements stands beside the level, so an upgrade that was paid for
        // but not carried out differs from one never begun.
        var buildings = data.Buildings.Select(building => $"{building.Level}+{building.PaidRequirements.Count}");
        var quests = DailyQuestsController.CurrentQuests.Concat(AchievementController.CurrentAchievements).Select(quest =>
            $"{quest.ConfigID}:{quest.IsRewardClaimed}:{quest.CompleteConditions.Sum(condition => condition.CurrentValue)}");
        // The hours elapsed are part of the text, so a timer that began again at the restart
        // differs from one that ran on through the kill.
        var timers = AllTimers().Select(timer =>
            $"{timer.Data.Type}:{(timer.IsComplete() ? "done" : "runs")}:{timer.Data.GetElapsed() / 3600}h");
        return string.Join(
            " | ",
            string.Join(" ", balances),
            $"items {items.Count} levels {items.Sum(item => item.Level)} rarities {items.Sum(item => (int)item.Rarity)}",
            $"equipped {MetaLoadoutController.GetEquippedItems().Count} stats {MathF.Round(statUnits, 2)} recon {data.ReconData.Count}",
            $"buildings {string.Join(" ", buildings)} login {string.Join(" ", DailyLoginController.DailyLoginData.ClaimedRewards)}",
            $"gift {data.DailyOffer.IsFreeClaimed}/{data.DailyOffer.CurrentAdViews} won {won}",
            string.Join(" ", quests),
            string.Join(" ", timers));

        static float UnitOf(StatType type) => StatFactory.GetStatConfig(type)!.GetScalingAttribute(ItemRarity.Default).Value;
    }

    private static IEnumerable<Timer> AllTimers() => TimerHandler.GetAllTimersStats().Values.SelectMany(timers => timers);

    /// <summary>The timer file as the handler would write it now.</summary>
    private static string TimersFile() => JsonConvert.SerializeObject(new TimersData(AllTimers().Select(timer => timer.Data)));

    /// <summary>Copies a data folder, leaving out the obstacles that failed the writes.</summary>
    private static void CopyFiles(string from, string to)
    {
        // Only files are listed, so the obstacles, being directories, drop out by themselves.
        // Subfolders are created as their files need them, and an empty one is not copied.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <param name="Finish">What a player does after the restart to end an operation that the kill left undone.</param>
    private sealed record Operation(Action Prepare, Action Act, Action? Finish = null, Action<SaveData>? Adjust = null);

    /// <summary>
    /// Only builds the delegates; nothing happens in the game until the theory calls them. Act
    /// should hold just the deed under test, as each write during it becomes a place to be killed
    /// at, while screens are opened and items given in Prepare.
    /// </summary>
    private static Operation Row(string operation)
    {
        switch (operation)
        {
            case "patrol":
                return new(
                    () =>
                    {
                        Game.Open(ScreenType.Bar);
                        Game.SkipTime(TimeSpan.FromHours(6));
                    },
                    () => Finger.Tap("Claim"),
                    () =>
                    {
                        // The player claims a patrol that has been out a while: the one a kill left unclaimed, or one that ran
                        // while the game was closed.
                        Game.Open(ScreenType.Bar);
                        // The limit of 3600 seconds tells the two cases apart. After a kill that
                        // left the claim unsaved, the patrol has been out for six hours and is
                        // claimed; right after a saved claim, a patrol only just sent out is left
                        // alone. Twelve hours later both the killed game and its reference claim.
                        if (AllTimers().Any(timer => timer.Data is PatrolTimerData && timer.Data.GetElapsed() > 3600))
                            Finger.Tap("Claim");
                    });
            case "brewery":
                return new(
                    () =>
                    {
                        BreweryController.StartBrewing(0);
                        BreweryController.ForceFinishBrewing(0);
                    },
                    () => BreweryController.ClaimBrewingResults(0),
                    () =>
                    {
                        // Asks first whether the barrel is still waiting, so that the test itself
                        // does not claim a second time what the kill had already let through.
                        if (BreweryController.GetCompletedBreweryTimers().Contains(0))
                            BreweryController.ClaimBrewingResults(0);
                    });
            case "recon by the clock":
                // The passing of time is the deed here, so there is no button to tap: Finish only
                // lets the resumed game run a little over a second to settle the recon by its
                // clock.
                return new(() => ReconController.StartRecon(Level), () => Game.SkipTime(TimeSpan.FromMinutes(11)), () => Sim.Seconds(1.1f));
            case "recon for gems":
                return Recon(() => Finger.Tap("FinishForGems"));
            case "recon for a drone":
                return Recon(() => Finger.Tap("UseDrone"));
            case "recon for a video":
                return Recon(() =>
                {
                    Finger.Tap("FinishForAd");
                    Game.WatchAd();
                });
            case "chest for coins":
                return new(OpenChests, () => Finger.Tap("WeaponChest/Buy"));
            case "chest for a video":
                return new(OpenChests, () =>
                {
                    Finger.Tap("WeaponChest/Watch");
                    Game.WatchAd();
                });
            case "building upgrade":
                return new(
                    () =>
                    {
                        Game.Open(ScreenType.Hub);
                        Finger.Tap("Workshop/Upgrade");
                        Game.Settle();
                    },
                    () => Finger.Tap("Window/Upgrade"),
                    () =>
                    {
                        // Takes up only buildings with something already paid. If the upgrade was
                        // saved whole, no building qualifies and Finish does nothing.
                        foreach (var building in SaveDataController.Data.Buildings.Where(building => building.PaidRequirements.Count > 0))
                            HubBuildingController.UpgradeBuilding(building.BuildingType);
                    },
                    save => save.Currencies[Wood] = 20);
            case "item upgrade":
                {
                    // Filled by Prepare and read by Act through the same closure, so Prepare must
                    // run first. The ID is known only once the item has been given.
                    var item = default(MetaLoadoutItemDTO);
                    return new(
                        () => item = Menus.Workbench.Give("BikerTorso", ItemRarity.Rare, level: 3),
                        () => MetaLoadoutController.UpgradeItem(item!.ID),
                        Adjust: save => save.Currencies[BodyScrap] = 500);
                }
            case "merge":
                {
                    var items = new List<MetaLoadoutItemDTO>();
                    return new(
                        () => items.AddRange(Enumerable.Range(0, 3).Select(_ => Menus.Workbench.Give("BikerTorso"))),
                        () => MetaLoadoutController.MergeItems(items[0].ID, items[1].ID, items[2].ID));
                }
            case "scrap":
                return new(
                    () =>
                    {
                        var jacket = Menus.Workbench.Give("BikerTorso", ItemRarity.Rare, level: 40);
                        Menus.Workbench.Open("ScrapTab");
                        Menus.Workbench.Tap(jacket);
                    },
                    () => Finger.Tap("Action"));
            case "craft":
                return new(
                    () => { },
                    () => MetaLoadoutController.CraftItem(
                        ItemFactory.GetConfigByID("BikerTorso", ItemType.Apparel), ItemRarity.Uncommon, 1),
                    Adjust: save => save.Currencies[ArcaneDust] = 100);
            case "login":
                return new(
                    () => { },
                    () => DailyLoginController.ClaimReward(0),
                    () =>
                    {
                        if (DailyLoginController.IsRewardAvailableToClaim(0))
                            DailyLoginController.ClaimReward(0);
                    });
            case "quest":
                return new(
                    () =>
                    {
                        // Completing the quest is preparation, and the explicit save puts it on
                        // disk before the writes are blocked. A restart then finds a quest that is
                        // complete but, after an early kill, not yet paid.
                        DailyQuestsController.CurrentQuests[0].CompleteQuest();
                        SaveDataController.SaveData();
                    },
                    () => DailyQuestsController.CurrentQuests[0].GiveReward(),
                    () =>
                    {
                        if (DailyQuestsController.CurrentQuests[0].IsClaimable)
                            DailyQuestsController.CurrentQuests[0].GiveReward();
                    });
            case "offer":
                return new(() => Game.Open(ScreenType.Shop), () => Finger.Tap("Offer1/Buy"), Adjust: Offers);
            case "gift":
                return new(() => Game.Open(ScreenType.Shop), () => Finger.Tap("FreeOffer/Buy"), Adjust: Offers);
            case "store purchase":
                return new(
                    () =>
                    {
                        Game.Open(ScreenType.Shop);
                        // The drag is longer than the one in OpenChests, 1400 against 600, to
                        // reach the gem packs; the wait after it lets the scrolling come to rest
                        // before the tap.
                        Finger.Drag(new Vector2(20, 300), new Vector2(20, 1700), seconds: 1.5f);
                        Sim.Seconds(2f);
                        Finger.Tap("GemPacks/Buy");
                    },
                    () => Finger.DoubleTap("Confirm"),
                    () => Game.Open(ScreenType.Shop));
            case "leave from pause":
                return Run(Level, 2, ScreenType.Death, () =>
                {
                    Finger.Tap("PauseButton");
                    Finger.Tap("Leave");
                    Game.Settle();
                    Finger.Tap("Red");
                });
            case "death":
                return Run(Level, 2, ScreenType.Death, () =>
                {
                    RunSetup.Fall();
                    Finger.Tap("Revive/Close");
                });
            case "level won":
                // The wave given must be the one whose completion ends the level, since Run then
                // waits for the LevelEnd screen.
                return Run(new LevelKey(1, 2, LevelDifficulty.Easy), 9, ScreenType.LevelEnd, WaveController.CompleteWave);
            default:
                return new(
                    () =>
                    {
                        // Name and body are chosen in Prepare, which leaves the tap on the outfit
                        // as the deed under test. The row's Adjust empties the items and the
                        // equipment beforehand, so what the creation hands out makes the
                        // difference between before and after.
                        Game.Open(ScreenType.CharacterCreation);
                        Finger.Tap("Name");
                        Keys.Type("Jo");
                        Game.Settle();
                        Finger.Tap("Female");
                        Sim.Seconds(1.1f);
                    },
                    () => Finger.Tap("Biker"),
                    Adjust: save => (save.AllItems, save.EquippedItems) = ([], []));
        }

        static Operation Recon(Action finish) => new(
            () =>
            {
                OpenRecon();
                Finger.Tap("StartRecon");
            },
            finish,
            () =>
            {
                // A recon that the kill let through is no longer in progress and must not be
                // finished again. One still running is finished in the way the row began, with the
                // same gems, drone or video.
                if (!ReconController.IsLevelReconInProgress(Level))
                    return;
                OpenRecon();
                finish();
            });

        // A run on a reconned level from a given wave, ended, and left from the screen that follows the end.
        static Operation Run(LevelKey played, int wave, ScreenType endScreen, Action end) => new(
            () =>
            {
                RunSetup.ShieldPlayer();
                Game.StartLevel(played.WorldIndex, played.LevelIndex, wave);
            },
            () =>
            {
                // Leaving by the end screen belongs to the deed, so writes made on the way back to
                // the map are killed at as well.
                end();
                RunSteps.WaitFor(endScreen);
                RunSteps.ExitToMap();
            },
            Adjust: save => save.ReconData.Add(played));

        static void OpenRecon()
        {
            Finger.Tap("World0/Level1");
            Finger.Tap("LevelOverview/Recon");
            Game.Settle();
        }

        static void OpenChests()
        {
            Game.Open(ScreenType.Shop);
            Finger.Drag(new Vector2(20, 300), new Vector2(20, 900), seconds: 1.5f);
            Sim.Seconds(2f);
        }

        // The offers never expire, so a restart twelve hours later still finds the same ones and
        // the same claimed state, and does not differ merely because a new day's offers replaced
        // them.
        static void Offers(SaveData save) =>
            save.DailyOffer = new DailyOfferData { ExpirationTimestamp = long.MaxValue, OffersId = ["wood", "dust", "drone", "axe"] };
    }
}
