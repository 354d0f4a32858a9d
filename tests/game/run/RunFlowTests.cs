/*
 * Plays runs in simulated time and checks where each way of ending one leads: a win, a death, a
 * restart, leaving, a revive or a debug start over a standing run. Inside a Sandbox.Run body, a
 * test starts a level, forces an event such as a fall or a boss's death, lets time pass, and then
 * reads screens, wallet and controllers. That state sits behind static members, so a value needed
 * for comparison must be read before the step that changes it. Wave indices count from zero, so
 * index 2 means that two waves are already behind the player.
 */
using Platform;
using Platform.Ads;
using static Velmora.Tests.Run.RunSteps;

namespace Velmora.Tests.Run;

public class RunFlowTests
{
    /// <summary>
    /// BossWave is the zero-based index of the last wave: waves 0 to 8 come first, and winning the
    /// boss wave moves the index on to 10.
    /// </summary>
    private const int BossWorld = 1, BossLevel = 2, BossWave = 9;

    [Fact]
    public void ATenWaveLevelRunsFromTheVanToItsBossAndPaysOnTheMap()
    {
        // Both sandboxes below use this folder, so the second one can only know of the victory
        // through what the first one saved.
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            StartUnharmed(BossWorld, BossLevel);
            var level = LevelController.CurrentLevelConfig;
            var levelUps = 0;
            for (var wave = 0; wave < BossWave; wave++)
            {
                Assert.Equal((wave, level.GetWaveTime(wave)), (WaveController.CurrentWaveIndex, WaveController.MaxWaveTime));
                Sim.Seconds(2f);
                Assert.NotEmpty(EntitiesController.Enemies);
                // The chip is created at the player's own position so that it is collected at
                // once. Its 30 experience is what lets level-ups happen along the way, which the
                // check after the loop relies on.
                WaveCurrencyController.CreateCurrency(Player.Position.X, Player.Position.Y, currency: 1, experience: 30);
                Sim.Seconds(0.5f);
                RunClockOut();
                Assert.Empty(EntitiesController.Enemies);
                levelUps += GoOnToNextWave();
            }

            Assert.True(levelUps > 0);
            // Reaching the boss wave must not complete the level; only the boss's death below may.
            Assert.False(IsCompleted(BossWorld, BossLevel));
            EntitiesController.Boss!.HealthProcessor.Kill();
            WaitFor(ScreenType.LevelEnd);
            Assert.Equal(level.WaveCount, WaveController.CurrentWaveIndex);

            // The balance is read after the end screen has opened and before the exit, so the
            // difference shows that the reward is paid on the way to the map.
            var softBefore = Wallet.Coins;
            ExitToMap();
            Assert.Equal(level.EasyRewards[0].Amount, Wallet.Coins - softBefore);
            Assert.Empty(Scene.FindAll<LevelEnvironment>());
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.True(IsCompleted(BossWorld, BossLevel));
            Assert.All(LevelController.GetLevelConfig(BossWorld, BossLevel).Unlocks, item =>
                Assert.True(SaveDataController.IsItemUnlocked(item)));
            Assert.True(SaveDataController.IsLevelUnlocked(LevelController.GetLevelConfig(BossWorld, BossLevel + 1), LevelDifficulty.Easy));
        });
    }

    [Fact]
    public void TheBossWavesHudOpensAsItsCutsceneEndsWithTheBossNamedAndTheLastCountDownShown() => Sandbox.Run(() =>
    {
        // Starting one wave early makes the test enter the boss wave through its cutscene instead
        // of beginning inside it.
        StartUnharmed(BossWorld, BossLevel, BossWave - 1);
        var hud = GameplayScreen.Instance.Owner;
        var countDown = hud.Find("Countdown")!.Require<Label>();
        RunClockOut();
        // This is read once the clock has run out, because the boss wave is expected to keep
        // showing this same text.
        var lastReading = countDown.Text;
        long? finishedInFrame = null;
        CutscenesController.OnCutsceneFinished += () => finishedInFrame = Clock.Frame;

        // The helper must not wait for the HUD here. The test has to stop in the very frame the
        // HUD appears to compare it with the frame in which the cutscene finished.
        GoOnToNextWave(waitsForHud: false);
        Sim.Until(() => Sight.IsShown(ScreenType.Gameplay), 30f);
        Assert.Equal(Clock.Frame, finishedInFrame);

        Game.Settle();
        Assert.True(Sight.Shows(LevelController.GetBossConfig()!.Name), Sight.Describe());
        Assert.Equal((true, lastReading), (countDown.IsRunning, countDown.Text));
        // Only graphics that are running are compared, so hidden parts of the boss bar may share
        // space with the countdown.
        var boss = hud.Find("BossBar")!.GetAllInChildren<Graphic>().Where(graphic => graphic.IsRunning);
        Assert.DoesNotContain(boss, graphic => graphic.Box.WorldRect.Overlaps(countDown.Box.WorldRect));
        var swords = hud.Find("BossBar")!.Find("Swords")!.Require<Graphic>().Box.WorldRect;
        Assert.DoesNotContain(hud.Find("Kills")!.GetAllInChildren<Graphic>(), graphic => graphic.Box.WorldRect.Overlaps(swords));
    });

    [Fact]
    public void AWaveTicksOnceASecondAndStandsStillInAPause() => Sandbox.Run(() =>
    {
        Game.Start();
        EntitiesController.StopEnemySpawn();
        var (ticks, bigTicks) = (0, 0);
        // The handlers are attached before the level starts, so the first tick of the wave is
        // counted too.
        WaveController.OnWaveRegularTick += () => ticks++;
        WaveController.OnWaveBigTick += () => bigTicks++;
        Game.StartLevel(0, 1);

        Finger.Tap("PauseButton");
        var timeLeft = WaveController.CurrentWaveTime;
        Sim.Seconds(3f);
        Assert.Equal(timeLeft, WaveController.CurrentWaveTime);

        Finger.Tap("Resume");
        Sim.Until(() => WaveController.CurrentWaveIndex == 1, 60f);
        // There is one regular tick for each second of the wave and one big tick for every five: a
        // wave of 20 seconds would give 20 and 4.
        Assert.Equal((WaveController.MaxWaveTime, WaveController.MaxWaveTime / 5), (ticks, bigTicks));
    });

    [Fact]
    public void DyingEndsTheRunAndARestartBeginsItAfresh() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.StartLevel(0, 3, wave: 2);
        WaveCurrencyController.AddCurrency(40);
        // The old environment is kept for a comparison by reference. After the restart exactly one
        // environment may exist, and it must not be this one.
        var scenery = EnvironmentController.CurrentEnvironment;

        RunSetup.Fall();
        WaitFor(ScreenType.Death);
        Assert.Equal((2, false), (WaveController.CurrentWaveIndex, GameplayController.IsGameInProgress));

        Finger.Tap("Restart");
        WaitFor(ScreenType.Gameplay);
        Assert.Equal((0, 0), (WaveController.CurrentWaveIndex, WaveCurrencyController.CurrentCurrencyAmount));
        Assert.Equal(Player.HealthProcessor.MaxHealth, Player.HealthProcessor.CurrentHealth);
        Assert.NotEmpty(ItemFactory.GetEquippedWeapons());
        Assert.NotSame(scenery, Assert.Single(Scene.FindAll<LevelEnvironment>()));
        // A clock below its maximum shows that the new run's time is already passing, not merely
        // that its screen is open.
        Assert.True(WaveController.CurrentWaveTime < WaveController.MaxWaveTime);
    });

    [Fact]
    public void LeavingPaysForTheWavesWonAndCompletesNothing() => Sandbox.Run(() =>
    {
        StartUnharmed(0, 3, wave: 2);
        var level = LevelController.CurrentLevelConfig;
        var softBefore = Wallet.Coins;

        LeaveThroughThePause();

        // The run stood at index 2, so waves 0 and 1 are paid and the unfinished one is not.
        Assert.Equal(CoinsFor(level, waves: 2), Wallet.Coins - softBefore);
        // A scale of 1 matters because the run was left through the pause: a scale still at zero
        // would freeze what follows on the map.
        Assert.Equal((false, false, 1f), (IsCompleted(0, 3), GameplayController.IsGameInProgress, Clock.Scale));
        Assert.Empty(EntitiesController.Enemies);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunThatEndsWithoutBeingLeftIsPaidBeforeTheNextBegins(bool fromDeathScreen) => Sandbox.Run(() =>
    {
        StartUnharmed(0, 3, wave: 3);
        var (level, key) = (LevelController.CurrentLevelConfig, LevelKey.Current);
        ReconController.SetReconStatus(key, true);
        var softBefore = Wallet.Coins;
        // The level is captured in a local because the next run replaces the current one. The old
        // run's pay must still be worked out from its own level.
        int Share(int waves) => CoinsFor(level, waves);
        RunSetup.Fall();
        WaitFor(ScreenType.Death);
        // At this point the reward is only announced on the death screen. The wallet is checked
        // after the next run has begun.
        Assert.Equal(Share(3), RewardsController.CurrentRewards![0].Amount);

        if (fromDeathScreen)
        {
            Finger.Tap("Restart");
        }
        else
        {
            // The death screen's buttons are bypassed here: the game is resumed and a level
            // started directly, so the payment cannot depend on a tap on "Restart".
            GameplayController.Instance.ResumeGame();
            DebugCommands.Perform("CutsceneTestUtility.SetTestEnvironment");
        }

        WaitFor(ScreenType.Gameplay);
        Assert.Equal((Share(3), true), (Wallet.Coins - softBefore, ReconController.IsLevelReconDone(key)));
        RunClockOut();
        GoOnToNextWave();
        LeaveThroughThePause();

        var next = LevelController.CurrentLevelConfig;
        // The sum covers both runs: three waves of the first and one of the second. Paying the
        // first run again on leaving would make it too large. The level is read anew because the
        // debug command need not start the same one.
        Assert.Equal(Share(3) + CoinsFor(next, waves: 1), Wallet.Coins - softBefore);
    });

    /// <summary>
    /// The debug panel's level start over each way a run can stand still. The old run's popup has ten seconds to act, and its
    /// video time to open and close, before the new run is judged.
    /// </summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("death screen")]
    [InlineData("revive popup")]
    [InlineData("revive video opening")]
    public void ALevelStartedOverAStandingRunPlaysAndTheOldRunsReviveActsNoMore(string over) => Sandbox.Run(() =>
    {
        StartUnharmed(0, 3, wave: 1, Progress.MidGame);
        ((LocalMediationSdk)Phone.Mediation).OpeningSeconds = 2f;
        var gems = Wallet.Gems;
        // "revive popup" has no branch of its own: the player falls and the popup is left
        // untouched, so that its time can run out during the new run.
        if (over == "pause")
        {
            Finger.Tap("PauseButton");
        }
        else
        {
            RunSetup.Fall();
            if (over == "death screen")
                Finger.Tap("Close");
            else if (over == "revive video opening")
                Finger.Tap("WatchAd");
            Game.Settle();
        }

        DebugCommands.Perform("CutsceneTestUtility.SetTestEnvironment");
        Sim.Until(() => GameplayController.IsGameInProgress && Sight.IsShown(ScreenType.Gameplay), 20f, "the new run's wave");
        // Weapons are counted only once the new run is under way, so a later difference can come
        // only from something that acted on this run.
        var weapons = ItemFactory.GetEquippedWeapons().Count;
        // Eleven seconds outlast both the popup's ten and the two seconds the video takes to open.
        Sim.Seconds(11f);

        Assert.True(Sight.IsShown(ScreenType.Gameplay) && GameplayController.IsGameInProgress, Sight.Describe());
        Assert.False(Sight.IsShown(PopupType.RevivePopup) || Sight.IsShown(ScreenType.Death), Sight.Describe());
        Assert.Equal((weapons, gems, false), (ItemFactory.GetEquippedWeapons().Count, Wallet.Gems, PlayerEntity.PlayerKnoked));
        // More than 10 of the 11 seconds must have gone from the wave's clock, so a new run that
        // was shown but stood still would fail here.
        Assert.True(WaveController.CurrentWaveTime < WaveController.MaxWaveTime - 10f);
    });

    /// <summary>
    /// The debug panel's level started while the death screen's "Exit" goes dark and while it lights up on the map. The way out
    /// belongs to the run that was left, and neither shows the map over the new run nor leaves it.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void ALevelStartedDuringTheExitsFadePlaysOn(float secondsIntoTheFade) => Sandbox.Run(() =>
    {
        StartUnharmed(0, 3, wave: 1, Progress.MidGame);
        RunSetup.Fall();
        Finger.Tap("Close");
        WaitFor(ScreenType.Death);
        Game.Settle();
        Finger.Tap("Exit");
        Sim.Seconds(secondsIntoTheFade);

        DebugCommands.Perform("CutsceneTestUtility.SetTestEnvironment");
        // The number is taken right after the command, so it belongs to the new run. A different
        // number at the end would mean that the old exit had interfered with it.
        var run = LevelController.RunNumber;
        Sim.Until(() => GameplayController.IsGameInProgress && Sight.IsShown(ScreenType.Gameplay), 20f, "the new run's wave");
        Sim.Seconds(2f);

        Assert.Equal(run, LevelController.RunNumber);
        Assert.True(Sight.IsShown(ScreenType.Gameplay) && GameplayController.IsGameInProgress, Sight.Describe());
        Assert.False(Sight.IsShown(ScreenType.Map), Sight.Describe());
    });

    /// <summary>
    /// A run that ends under its revive popup, by a level start (as "Try again" and the debug panel's start make one) or by leaving.
    /// The popup's time runs out, and its video opens and closes, after the run has ended.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ARevivePopupWhoseRunHasEndedClosesAndActsNoMore(bool restarts, bool watches) => Sandbox.Run(() =>
    {
        StartUnharmed(0, 3, wave: 1, Progress.MidGame);
        ((LocalMediationSdk)Phone.Mediation).OpeningSeconds = 2f;
        // Gems are read before the fall, so any charge for a revive, early or late, would show in
        // the final comparison.
        var gems = Wallet.Gems;
        RunSetup.Fall();
        if (watches)
            Finger.Tap("WatchAd");

        if (restarts)
        {
            // The game is resumed before the restart because the fall's popup holds it still.
            GameplayController.Instance.ResumeGame();
            LevelController.RestartLevel();
            Game.WaitForWave();
        }
        else
        {
            RunSetup.Leave();
        }

        // Counted after the old run has ended on either path, so the old popup is the only thing
        // under test that could still change it.
        var weapons = ItemFactory.GetEquippedWeapons().Count;
        Sim.Seconds(11f);

        Assert.False(Sight.IsShown(PopupType.RevivePopup) || Sight.IsShown(ScreenType.Death), Sight.Describe());
        Assert.True(Sight.IsShown(restarts ? ScreenType.Gameplay : ScreenType.Map), Sight.Describe());
        Assert.Equal((restarts, 1f), (GameplayController.IsGameInProgress, Clock.Scale));
        Assert.Equal((weapons, gems), (ItemFactory.GetEquippedWeapons().Count, Wallet.Gems));
        if (restarts)
            Assert.False(PlayerEntity.PlayerKnoked);
    });

    /// <summary>No screen leaves or restarts a run while the player is down today; these stand for any that would.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallThatOutlivesItsRunOffersNoReviveAndPaysNothing(bool restarts) => Sandbox.Run(() =>
    {
        // Leaving starts at index 2, where two won waves would normally be worth coins, so the
        // zero asserted below is a real refusal to pay.
        StartUnharmed(0, 3, wave: restarts ? 0 : 2);
        var softBefore = Wallet.Coins;
        Player.HealthProcessor.SetCurrentHealth(0);
        // Two frames are enough for the player to be knocked down, but the popup has not been
        // offered yet. The run therefore ends between the fall and the offer.
        Sim.Frames(2);
        Assert.True(PlayerEntity.PlayerKnoked);

        if (restarts)
            LevelController.RestartLevel();
        else
            GameplayController.Instance.ExitToMainMenu();
        // The wait gives the pending fall time to bring up its popup, if it still could.
        Sim.Seconds(4f);
        Game.Settle();

        Assert.False(Sight.IsShown(PopupType.RevivePopup), Sight.Describe());
        Assert.Equal((restarts, false), (Sight.IsShown(ScreenType.Gameplay), Sight.IsShown(ScreenType.Death)));
        Assert.Equal((0, null), (Wallet.Coins - softBefore, RewardsController.CurrentRewards));
        if (restarts)
            Assert.Equal((true, false), (GameplayController.IsGameInProgress, PlayerEntity.PlayerKnoked));
    });

    /// <summary>
    /// The rows are an ordinary wave, whose clock must go on, the boss wave, which has no running
    /// clock, and a wave won while the player was down, whose clock must stay stopped.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(BossWave, false, false)]
    [InlineData(0, true, false)]
    public void AReviveRestartsOnlyAClockThatWasRunning(int wave, bool isWon, bool isRunning) => Sandbox.Run(() =>
    {
        StartUnharmed(BossWorld, BossLevel, wave, Progress.MidGame);
        RunSetup.Fall();
        if (isWon)
            WaveController.CompleteWave();
        Finger.Tap("Pay");
        Sim.Until(() => !PlayerEntity.PlayerKnoked, 5f, "the player on their feet");
        Game.Settle();
        // After a won wave the outro is in charge, so getting up must not bring the HUD back.
        Assert.Equal(!isWon, Sight.IsShown(ScreenType.Gameplay));

        var timeLeft = WaveController.CurrentWaveTime;
        Sim.Seconds(2f);
        Assert.Equal(isRunning, WaveController.CurrentWaveTime != timeLeft);
    });

    [Fact]
    public void FallingTogetherWithTheBossStillWinsTheLevel() => Sandbox.Run(() =>
    {
        StartUnharmed(BossWorld, BossLevel, BossWave);
        // The damage equals the current health exactly, so the player falls through the ordinary
        // damage path.
        Player.HealthProcessor.TakeDamage(null, Player.HealthProcessor.CurrentHealth);
        Sim.Seconds(1.5f);
        // The boss's death is reported after the fall but before any revive popup is answered, so
        // the win has to overrule the pending fall.
        WaveController.OnBossDeath(EntitiesController.Boss!);

        WaitFor(ScreenType.LevelEnd, 5f);
        Assert.False(Sight.IsShown(PopupType.RevivePopup));
    });

    [Fact]
    public void ABossThatFinishesDyingWhileThePlayerGetsUpLeavesTheOutroWithoutAHudAndTheLevelWon() => Sandbox.Run(() =>
    {
        StartUnharmed(BossWorld, BossLevel, BossWave, Progress.MidGame);
        RunSetup.Fall();
        Finger.Tap("Pay");
        // The revive is already paid for and the player is still getting up, so the end of the
        // get-up arrives in a wave that has been won.
        WaveController.OnBossDeath(EntitiesController.Boss!);

        Sim.Until(() => !PlayerEntity.PlayerKnoked, 5f, "the player on their feet");
        Sim.Frames(2);
        // Getting up normally restores the HUD and the player's trigger. During the outro both
        // must stay off.
        Assert.Equal((false, false), (Sight.IsShown(ScreenType.Gameplay), Player.CollisionProcessor.IsTriggerActive));
        WaitFor(ScreenType.LevelEnd);
        Assert.True(IsCompleted(BossWorld, BossLevel));
    });

    [Fact]
    public void ABossThatTheOutroKillsDoesNotWinTheWaveAgain() => Sandbox.Run(() =>
    {
        StartUnharmed(BossWorld, BossLevel, BossWave);
        WaveController.CompleteWave();

        WaitFor(ScreenType.LevelEnd);
        // The extra seconds leave room for a late second win. If the boss's death counted again,
        // the index would pass 10.
        Sim.Seconds(3f);
        Assert.Equal(BossWave + 1, WaveController.CurrentWaveIndex);
        Assert.True(Sight.IsShown(ScreenType.LevelEnd));
    });

    [Fact]
    public void AGrantedLevelDoesNotCreditTheLastOnePlayed() => Sandbox.Run(() =>
    {
        StartUnharmed(0, 3);
        // Level 3 is played and left unfinished first, so it is the last one played when level 2
        // is granted. Credit given to the wrong level would show on it.
        GameplayController.Instance.LeaveFromWave();
        ExitToMap();

        SaveDataController.ForceCompleteLevel(new LevelKey(0, 2, LevelDifficulty.Easy));

        Assert.Equal((true, false), (IsCompleted(0, 2), IsCompleted(0, 3)));
        Assert.DoesNotContain(LevelController.GetLevelConfig(0, 3).Unlocks, SaveDataController.IsItemUnlocked);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachGrantedLevelIsAnnouncedAndUnlockingAllIsAnnouncedOnceMore(bool all) => Sandbox.Run(() =>
    {
        Game.Start();
        var announced = 0;
        LevelController.OnLevelCompleted += () => announced++;
        var levels = LevelController.GetWorldConfigs().Values.Sum(world => world.LevelConfigs.Count);
        // The record is emptied first, so the sums below count only what the grant adds.
        SaveDataController.Data.CompletedLevels.Clear();

        if (all)
            SaveDataController.ForceCompleteAllLevels();
        else
            SaveDataController.ForceCompleteLevel(new LevelKey(1, 2, LevelDifficulty.Hard));

        // Each level is completed three times, and unlocking all adds one closing announcement: 10
        // levels would give 31 announcements but only 30 stored completions.
        Assert.Equal(all ? 3 * levels + 1 : 1, announced);
        Assert.Equal(all ? 3 * levels : 1, SaveDataController.Data.CompletedLevels.Values.Sum(completed => completed.Count));
    });

    [Fact]
    public void ALevelWithoutAVanStillLeadsFromWaveToWave() => Sandbox.Run(() =>
    {
        StartEmpty(2, 3);
        // IsType accepts this exact type only, so an entrance of a derived type would fail here
        // and the test would not silently run on a different kind of level.
        Assert.IsType<LevelEntrance>(LevelEnvironment.CurrentLevelEntrance);
        RunClockOut();
        // Without a van the player stays visible after the wave, but the trigger is off.
        Assert.Equal((true, false), (Player.Owner.IsActive, Player.CollisionProcessor.IsTriggerActive));
        GoOnToNextWave();

        Assert.Equal((1, true), (WaveController.CurrentWaveIndex, Player.Owner.IsActive));
        Assert.True(Sight.IsShown(ScreenType.Gameplay));
    });

    [Fact]
    public void TheVanWaitsForBothDialoguesAboutDoubleChips() => Sandbox.Run(() =>
    {
        StartEmpty(0, 1, wave: 2);
        RunClockOut();
        Sim.Seconds(8f);
        Assert.False(Sight.IsShown(ScreenType.Postwave));

        // The number of taps the dialogues need is not fixed. The loop stops as soon as the
        // postwave screen shows and gives up after ten taps, leaving the final assertion to fail.
        for (var taps = 0; taps < 10 && !Sight.IsShown(ScreenType.Postwave); taps++)
        {
            Finger.Tap(Display.Size / 2f);
            Sim.Seconds(1.5f);
        }

        Assert.True(Sight.IsShown(ScreenType.Postwave));
    });
}
