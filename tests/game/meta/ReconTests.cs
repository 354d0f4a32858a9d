/*
 * Follows a recon of one level from its start in the popup to its use in a run, checking the
 * clock, the ways to finish early and what they cost. Time is moved in three ways: between
 * sessions through the folder's clock, within a session by Game.SkipTime, and by a bare jump of
 * the clock that leaves the timers' tick still to come. Two tests put a timer without recon data
 * among the recons to see how the popup and the controller cope with it.
 */
namespace Velmora.Tests.Meta;

public class ReconTests
{
    [Fact]
    public void AReconOutlastsAKillAndEndsUnderTheOpenPopupWithoutTakingADrone()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => save.Currencies[CountableItemType.FpvDrone] = 2);
            OpenRecon();
            Finger.Tap("StartRecon");
            // A recon lasts ten minutes, on which the times below are reckoned.
            Assert.True(Sight.Shows("10:00"));
        });

        // Four of the ten minutes pass while the game is closed, so just under six remain and the
        // text begins with 05.
        folder.Now += TimeSpan.FromMinutes(4);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            OpenRecon();
            Assert.True(Sight.Shows("05:"));
            Game.SkipTime(TimeSpan.FromDays(-1));
            Assert.False(IsDone());

            // Makes up for the day set back and adds six minutes: 4 + 6 reaches the full ten.
            Game.SkipTime(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(6));
            Assert.True(IsDone() && Sight.Shows("Recon done!"));
            Assert.False(Finger.TryTap("UseDrone"));
            Assert.Equal(2, Wallet.Drones);
        });
    }

    /// <summary>
    /// Finishing costs 15 gems: 14 are too few and stay untouched, while 30 leave 15, since the
    /// second tap must not charge again. A drone costs one of the two, and the video costs neither.
    /// </summary>
    [Theory]
    [InlineData("FinishForGems", 14, false, 14, 2)]
    [InlineData("FinishForGems", 30, true, 15, 2)]
    [InlineData("UseDrone", 30, true, 30, 1)]
    [InlineData("FinishForAd", 30, true, 30, 2)]
    public void AnEarlyFinishIsPaidOnceAndKept(string button, int gems, bool isFinished, int gemsLeft, int dronesLeft)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => (save.Currencies[CountableItemType.Hard], save.Currencies[CountableItemType.FpvDrone]) = (gems, 2));
            OpenRecon();
            Game.Settle();
            // The first tap here starts the recon, and the second lands where the button for gems
            // then appears. A hasty double tap must not spend them.
            var whereGemsAreSpentNext = ReconPopup.Instance.StartButton.Box.WorldRect.Center - new Vector2(100f, 0f);
            Finger.Tap(whereGemsAreSpentNext);
            Finger.Tap(whereGemsAreSpentNext);
            Assert.Equal(gems, Wallet.Gems);
            Finger.DoubleTap(button);
            Game.WatchAd();
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal((isFinished, gemsLeft, dronesLeft), (IsDone(), Wallet.Gems, Wallet.Drones));
            // An early finish has to remove the running timer as well, while the refused one
            // leaves its timer in place after the restart.
            Assert.Equal(isFinished ? 0 : 1, TimerHandler.GetTimers(TimerType.Recon).Count);
        });
    }

    [Fact]
    public void AReconThatTheClockEndedBeforeItsTickTakesNeitherGemsNorADrone() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => (save.Currencies[CountableItemType.Hard], save.Currencies[CountableItemType.FpvDrone]) = (30, 2));
        OpenRecon();
        Finger.Tap("StartRecon");

        // Puts the clock a minute past the end without a tick, so the timer is over but not yet
        // handled.
        Sim.Time.Jump(TimeSpan.FromMinutes(11));
        // The handlers are called directly, to press both boosts in the gap before the tick.
        ReconPopup.Instance.OnHardBoostButtonPressed();
        ReconPopup.Instance.OnFPVBoostButtonPressed();
        Assert.Equal((30, 2), (Wallet.Gems, Wallet.Drones));

        // Gives the tick, about a second apart, time to come and end the recon.
        Sim.Seconds(1.1f);
        Assert.True(IsDone() && Sight.Shows("Recon done!"));
        Assert.Equal((30, 2), (Wallet.Gems, Wallet.Drones));
    });

    [Fact]
    public void AReconThatEndedWhileTheGameWasClosedCountsForOneRun()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            OpenRecon();
            Finger.Tap("StartRecon");
        });

        folder.Now += TimeSpan.FromHours(3);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Sim.Until(IsDone, 2f);
            Game.StartLevel(0, 1);
            // Starting the level counts the recon, though it ended while the game was closed.
            Assert.Equal(1, AchievementController.CurrentAchievements.Single(quest => quest.CompleteConditions[0] is ReconCondition)
                .CompleteConditions[0].CurrentValue);
            GameplayController.Instance.LeaveFromWave();
            Sim.Until(() => Sight.IsShown(ScreenType.Death));
            GameplayController.Instance.ExitToMainMenu();
            // Leaving the run uses the recon up, so the level has to be scouted again.
            Sim.Until(() => !IsDone(), 5f);
        });
    }

    [Fact]
    public void ATimerAmongTheReconsThatHoldsNoReconIsReportedAndLeftAlone() => Sandbox.Run(() =>
    {
        Game.Start();
        OpenRecon();
        var now = TimerHandler.Now;
        // Bears the recon type but holds plain timer data, with no level to tell whose it is.
        TimerHandler.AddTimer(TimerType.Recon, new Timer(new TimerData(now, now + 30) { Type = TimerType.Recon }));

        Sim.ExpectError("[ReconPopup] Couldn't parse timer data");
        Finger.Tap("StartRecon");
        Assert.False(Sim.Logged("[ReconController] Couldn't parse recon timer data"));

        // The countdown stopped its search at the stranger, so it keeps its text until it is shown again.
        Game.SkipTime(TimeSpan.FromMinutes(1));
        Assert.Contains(Sim.Log, entry => entry is { Kind: LogKind.Warning, Message: "[ReconController] Couldn't parse recon timer data" });
        Assert.True(Sight.Shows("10:00"));
        var level = new LevelKey(0, 1, LevelDifficulty.Easy);
        // Showing the popup anew finds the real recon again, so its text must match the time that
        // remains.
        ReconPopup.Instance.Init(level);
        Assert.True(Sight.Shows(TimerFormatter.GetTimerText(ReconController.GetReconTimer(level)!.GetRemainingTime())) && !IsDone());
    });

    [Fact]
    public void TheControllerReportsATimerThatHoldsNoReconAndGoesOnPastIt() => Sandbox.Run(() =>
    {
        Game.Start();
        var now = TimerHandler.Now;
        var stranger = new Timer(new TimerData(now, now + 30) { Type = TimerType.Recon });
        TimerHandler.AddTimer(TimerType.Recon, stranger);
        var level = new LevelKey(0, 1, LevelDifficulty.Easy);

        Sim.ExpectError("[ReconPopup] Couldn't parse timer data");
        var recon = ReconController.StartRecon(level);
        Assert.Same(recon, ReconController.GetReconTimer(level));
        ReconController.RemoveReconTimer(level);
        Assert.Null(ReconController.GetReconTimer(level));
        // Removing the level's recon passes over the stranger and leaves it as the one timer in
        // the list.
        Assert.Equal([stranger], TimerHandler.GetTimers(TimerType.Recon));
    });

    /// <summary>Asked on another difficulty than the recon was started on, since it holds for all.</summary>
    private static bool IsDone() => ReconController.IsLevelReconDone(new LevelKey(0, 1, LevelDifficulty.Hard));

    /// <summary>
    /// Goes through the level's overview, as a player does, and waits for the popup to settle
    /// before the caller taps it.
    /// </summary>
    private static void OpenRecon()
    {
        Finger.Tap("World0/Level1");
        Finger.Tap("LevelOverview/Recon");
        Game.Settle();
    }
}
