/*
 * Tests the hub and its buildings: upgrades, the brewery's barrels and the bar's patrol. The tests
 * tap the controls or call the controllers, then check the wallet, timers, bonuses and what is on
 * screen. Many rewards depend on the clock, which Game.SkipTime moves during a run and folder.Now
 * moves between runs. Sandboxes that share a TempFolder act as successive launches, so whatever
 * the second sees must have been written to disk by the first. Double taps check that a payment or
 * claim counts once.
 */
using Platform.Views;
using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Tests.Menus;

public class HubTests
{
    [Fact]
    public void EveryPlaceIsReachedFromTheMapByTouch() => Sandbox.Run(() =>
    {
        Game.Start();
        (string Control, ScreenType Screen)[] places =
        [
            ("Workshop/Enter", ScreenType.Workshop), ("Bar/Enter", ScreenType.Bar), ("Brewery/Enter", ScreenType.Brewery),
            ("Shop/Enter", ScreenType.Shop), ("Ground/Character", ScreenType.Character),
        ];
        foreach (var (control, screen) in places)
        {
            // Each round goes back to the map first, because the controls of the places are on it.
            Finger.Tap("Hub");
            Finger.Tap(control);
            Assert.True(Sight.IsShown(screen), Sight.Describe());
        }
    });

    [Fact]
    public void APaymentSurvivesAKillAndTheUpgradeTakesOnlyTheRest()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            // The coins cover their part of the price, but the wood is one short of the 12 needed,
            // so the coins can be paid while the upgrade has to wait.
            Game.Start(adjust: save => (save.Currencies[Soft], save.Currencies[Wood]) = (700, 11));
            OpenUpgradeOf("Workshop");
            Finger.DoubleTap("Pay");
            // The payment is 300. A second one from the double tap would have left 100.
            Assert.Equal((400, 11), (Wallet.Coins, Wallet.Of(Wood)));
            Assert.Empty(Sight.Controls("Window/Upgrade"));
            Assert.Empty(Sight.Controls("Pay"));
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            MetaCurrencyController.AddCurrency(Wood, 2);
            OpenUpgradeOf("Workshop");
            Finger.DoubleTap("Window/Upgrade");
            // Of the 13 wood, 12 are spent. The coins stay at 400 because their part was already
            // paid before the restart.
            Assert.Equal((2, 400, 1), (HubBuildingController.GetModel(HubBuildingType.Workshop).Level, Wallet.Coins, Wallet.Of(Wood)));
        });
    }

    [Fact]
    public void MoneyAloneDoesNotUpgradeABuildingThatWaitsForAnother() => Sandbox.Run(() =>
    {
        Game.Start(Progress.LateGame);
        // These calls go past the screen, so the rule is tested in the controller as well as in
        // the text that the player reads.
        HubBuildingController.UpgradeBuilding(HubBuildingType.Workshop);
        HubBuildingController.UpgradeBuilding(HubBuildingType.Workshop);
        OpenUpgradeOf("Workshop");

        Assert.Equal(2, HubBuildingController.GetModel(HubBuildingType.Workshop).Level);
        Assert.True(Sight.Shows("Upgrade Bar to level 2"));
    });

    [Fact]
    public void ASkippedBarrelCostsOnceAndPaysOnceAcrossKillsAndAClockPutBack()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => save.Currencies[Hard] = 100);
            Game.Open(ScreenType.Brewery);
            Finger.DoubleTap("Barrel/Brew");
            Assert.Equal(100, Wallet.Gems);
            Finger.DoubleTap("Barrel/SkipGems");
            // Skipping costs 40 gems; charging both taps would have left 20.
            Assert.Equal(60, Wallet.Gems);
        });
        // The clock now stands before the moment the brew began. A barrel that was paid to finish
        // must stay finished all the same.
        folder.Now -= TimeSpan.FromDays(2);
        var bonuses = 0f;
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Brewery);
            Finger.DoubleTap("Barrel/Claim");
            bonuses = PermanentBonuses();
            Assert.True(bonuses > 0f);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            // Claims again without the screen, whose button is gone by now. Without a timer this
            // must change no bonus.
            BreweryController.ClaimBrewingResults(1);
            Assert.Null(BreweryController.GetBreweryTimer(1));
            Assert.Equal(bonuses, PermanentBonuses());
        });
    }

    [Fact]
    public void AClaimEmptiesTheBarrelWithoutLookingForItAgainAndOneRefusedByAClockPutBackBrewsOn() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Brewery);
        var cask = Scene.FindAll<BreweryTimerView>().Single(view => view.TierIndex == 0);
        Finger.Tap("Cask/Brew");
        Game.SkipTime(TimeSpan.FromHours(2));
        // The clock ends up an hour before the brew began, while the button from the finished
        // state is still there to tap. The claim is refused, and the view goes back to offering
        // the skip.
        Game.SkipTime(TimeSpan.FromHours(-3));
        Finger.Tap("Cask/Claim");
        Assert.Equal((false, true), (cask.ClaimButton.Owner.IsActive, cask.SkipHardButton.Owner.IsActive));

        // Now two hours after the start, so the same barrel can be claimed.
        Game.SkipTime(TimeSpan.FromHours(3));
        // Only entries logged from here on are searched, so messages from the refused claim can't
        // affect the result.
        var before = Sim.Log.Count;
        Finger.Tap("Cask/Claim");
        Assert.DoesNotContain(Sim.Log.Skip(before), entry => entry.Message.Contains("Couldn't find brewery timer"));
        Assert.Equal((true, false), (cask.StartButton.Owner.IsActive, cask.ClaimButton.Owner.IsActive));
        Assert.True(Sight.IsShown(PopupType.BreweryRewardsPopup));
    });

    [Fact]
    public void ATimerAmongTheBarrelsThatHoldsNoBarrelIsReportedAndPassedOver() => Sandbox.Run(() =>
    {
        Game.Start();
        var now = TimerHandler.Now;
        // The timer ended 30 seconds ago, so it counts as complete, yet carries no barrel data. It
        // would turn up among the finished barrels if the data were not checked.
        var stranger = new Timer(new TimerData(now - 60, now - 30) { Type = TimerType.Brewery });
        TimerHandler.AddTimer(TimerType.Brewery, stranger);
        var barrel = BreweryController.StartBrewing(1);
        BreweryController.ForceFinishBrewing(1);

        Assert.Same(barrel, BreweryController.GetBreweryTimer(1));
        Assert.Equal([1], BreweryController.GetCompletedBreweryTimers());
        Sim.ExpectError("[Brewery] Couldn't parse timer data");
        BreweryController.RemoveBreweryTimer(1);
        // Removing barrel 1 must take only its own timer and leave the stranger where it is.
        Assert.Equal([stranger], TimerHandler.GetTimers(TimerType.Brewery));
        Assert.Contains(Sim.Log, entry => entry is { Kind: LogKind.Warning, Message: "[BreweryController] Couldn't parse timer data" });
        Assert.Contains(Sim.Log, entry => entry is { Kind: LogKind.Warning, Message: "[BreweryController] Timer has invalid data type." });
    });

    [Fact]
    public void AClaimPastATimerThatHoldsNoBarrelReportsItOnce() => Sandbox.Run(() =>
    {
        Game.Start();
        var now = TimerHandler.Now;
        TimerHandler.AddTimer(TimerType.Brewery, new Timer(new TimerData(now - 60, now - 30) { Type = TimerType.Brewery }));
        Game.Open(ScreenType.Brewery);
        Finger.Tap("Cask/Brew");
        Game.SkipTime(TimeSpan.FromHours(2));

        var before = Sim.Log.Count;
        Finger.Tap("Cask/Claim");
        // A claim that searched the timers more than once would repeat the warning.
        Assert.Single(Sim.Log.Skip(before), entry => entry.Message == "[BreweryController] Couldn't parse timer data");
        Assert.True(Sight.IsShown(PopupType.BreweryRewardsPopup));
    });

    [Fact]
    public void ABrewedStatWithoutAConfigIsListedAsAnEmptyRow() => Sandbox.Run(() =>
    {
        Game.Start();
        Sim.ExpectError("[StatPool] Couldn't find stat");
        // Picks the first stat type without a config instead of naming one, so the test holds when
        // configs are added, as long as one type still lacks its own.
        var unknown = Enum.GetValues<StatType>().First(type => StatFactory.GetStatConfig(type) is null);
        var popup = (BreweryRewardsPopup)PopupManager.OpenPopup(PopupType.BreweryRewardsPopup)!;

        popup.Init([new Stat(unknown, 3f), new Stat(StatType.Luck, 2f)]);
        Game.Settle();

        // The unknown stat keeps its tile and its value of 3, and doesn't stop the known one after
        // it from being listed.
        Assert.Equal(2, popup.Owner.FindDescendant("Tiles")!.Children.Count);
        Assert.Contains("3", Sight.Texts(popup.Owner));
    });

    [Fact]
    public void ABarrelFinishesWhileTheGameIsClosedAndLightsTheHub()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Brewery);
            Finger.Tap("Cask/Brew");
            // Putting the clock back must not make the barrel look finished.
            Game.SkipTime(TimeSpan.FromDays(-3));
            Assert.Empty(Sight.Controls("Claim"));
        });
        // The three days make up for the clock put back above, and the further hour lets the cask
        // finish.
        folder.Now += TimeSpan.FromDays(3) + TimeSpan.FromHours(1);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Brewery);
            Assert.Single(Sight.Controls("Claim"));
            Sim.Seconds(1f);
            Game.Open(ScreenType.Hub);
            Assert.True(HubScreen.Instance.GetHubBuildingView(HubBuildingType.Brewery)!.Require<AttentionIndicator>().IsActivated);
        });
    }

    [Fact]
    public void ThePatrolPaysItsShareOnceAndSetsOutAgain()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Bar);
            Assert.Empty(Sight.Controls("Claim"));
            Game.SkipTime(TimeSpan.FromHours(6));
            Finger.DoubleTap("Claim");
            // Six hours are half of a twelve-hour patrol, which brings 1000 coins and 50 gems in
            // full. The second tap finds nothing more to claim.
            Assert.Equal((500, 25), (Wallet.Coins, Wallet.Gems));
        });
        folder.Now += TimeSpan.FromDays(5);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Bar);
            Finger.Tap("Claim");
            // Five days away pay one full patrol, 1000 coins and 50 gems, not ten: the haul stops
            // growing when the patrol is home.
            Assert.Equal((1500, 75), (Wallet.Coins, Wallet.Gems));
        });
    }

    [Fact]
    public void WhatAClaimLeavesUnpaidIsPaidByTheNextAfterARestart()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(6));
            Finger.Tap("Claim");
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(6));
            Finger.Tap("Claim");
            // Half a patrol is worth 12.5 dust. Two claims must add up to 25, which works only if
            // the fraction left by the first is saved; rounding each alone would give 24 or 26.
            Assert.Equal((1000, 50, 25, 25), (Wallet.Coins, Wallet.Gems, Wallet.Of(ArcaneDust), Wallet.Of(BodyScrap)));
        });
    }

    [Fact]
    public void AnUnpaidShareThatIsNoFractionReadsAsNone()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            // NaN, infinity, a negative beyond one unit and a whole unit can't be left over from
            // rounding, so they count as zero. The 0.6 is a proper fraction and must be kept.
            Game.Start(adjust: save =>
            {
                (save.PatrolUnpaid[Soft], save.PatrolUnpaid[Hard]) = (float.NaN, float.PositiveInfinity);
                (save.PatrolUnpaid[ArcaneDust], save.PatrolUnpaid[BodyScrap], save.PatrolUnpaid[WeaponScrap]) = (-3f, 1f, 0.6f);
            });
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(6));
            Finger.Tap("Claim");
            // With nothing carried in, 12.5 dust is paid as 13, half a unit too much.
            Assert.Equal((500, 25, 13, 13), (Wallet.Coins, Wallet.Gems, Wallet.Of(ArcaneDust), Wallet.Of(BodyScrap)));
            Assert.True(Sim.Logged("[SaveDataController] The patrol's unpaid Soft of NaN is no fraction of a unit"));
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(6));
            Finger.Tap("Claim");
            // Dust comes to 25 because the overpaid half is taken from the second claim. Weapon
            // scrap comes to 26, as its kept 0.6 makes 25.6 in all.
            Assert.Equal(
                (1000, 50, 25, 25, 26),
                (Wallet.Coins, Wallet.Gems, Wallet.Of(ArcaneDust), Wallet.Of(BodyScrap), Wallet.Of(WeaponScrap)));
            // The first claim replaced the bad values in the save, so they are not reported again.
            Assert.False(Sim.Logged("is no fraction of a unit"));
        });
    }

    /// <summary>
    /// A kill between a claim's writes leaves the save with the claim and the timer file without the patrol it sent out. Back
    /// after that patrol's end, the patrol is home with its whole haul, and nothing announces its return as news.
    /// </summary>
    [Fact]
    public void APatrolLostFromTheTimerFileIsHomeWhenItsEndHasPassedAndAnnouncesNothing()
    {
        using var folder = new TempFolder();
        var timers = "";
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Bar);
            Game.SkipTime(TimeSpan.FromHours(6));
            // Read before the claim, while the file still holds the old patrol. Written back after
            // the run, it undoes the claim's timer but not its payment.
            timers = File.ReadAllText(DataFolder.PathOf(TimerHandler.FileName));
            Finger.Tap("Claim");
            Assert.Equal(500, Wallet.Coins);
        });
        File.WriteAllText(folder.PathOf(TimerHandler.FileName), timers);
        // Longer than the twelve hours of the lost patrol, so a full haul of 1000 coins is due on
        // top of the 500 already paid.
        folder.Now += TimeSpan.FromHours(20);

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Bar);
            Game.Settle();
            Assert.Null(Toast.Current);
            Assert.True(TimerHandler.GetTimer(TimerType.Patrol)!.IsComplete());
            Finger.Tap("Claim");
            Assert.Equal(1500, Wallet.Coins);
        });
    }

    [Fact]
    public void ClaimingThePatrolOftenPaysItsWholeRateAcrossARestart()
    {
        // A claim every 433 seconds is about a hundredth of a patrol: 0.25 dust and 0.501 gems.
        // Rounded one by one, a hundred claims would pay no dust and 100 gems instead of about 50,
        // so any lost remainder shows clearly.
        const int Claims = 100;
        var claimed = TimeSpan.FromSeconds(433);
        (CountableItemType Kind, int WholePatrol)[] haul =
            [(Soft, 1000), (Hard, 50), (ArcaneDust, 25), (WeaponScrap, 25), (AbitilyScrap, 25), (BodyScrap, 25)];
        var balances = new int[haul.Length];
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Bar);
            ClaimEvery(claimed, Claims / 2);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Bar);
            ClaimEvery(claimed, Claims / 2);
            for (var kind = 0; kind < haul.Length; kind++)
                balances[kind] = Wallet.Of(haul[kind].Kind);
        });

        // 100 × 433 = 43300 seconds against the 43200 of a patrol gives a share of 1.0023, so
        // about 1002 coins are due. Each kind may be off by one unit, for the fraction not yet
        // paid.
        var share = Claims * claimed.TotalSeconds / TimeSpan.FromHours(12).TotalSeconds;
        for (var kind = 0; kind < haul.Length; kind++)
        {
            var whole = haul[kind].WholePatrol * share;
            Assert.True(Math.Abs(balances[kind] - whole) <= 1, $"{haul[kind].Kind}: {balances[kind]} paid for {whole:0.#}");
        }

        static void ClaimEvery(TimeSpan interval, int claims)
        {
            for (var claim = 0; claim < claims; claim++)
            {
                Sim.Time.Jump(interval);
                BarScreen.Instance.CollectPatrolRewards();
            }
        }
    }

    /// <summary>
    /// Adds up the raw values of all permanent stats, so a repeated reward shows as a larger sum
    /// whichever stat it went to.
    /// </summary>
    private static float PermanentBonuses() => SaveDataController.GetMetaStatData().Values.Sum(stat => stat.RawValue);

    /// <summary>
    /// Settles before it returns, so that callers can tap in the window at once.
    /// </summary>
    private static void OpenUpgradeOf(string building)
    {
        Game.Open(ScreenType.Hub);
        Finger.Tap($"{building}/Upgrade");
        Game.Settle();
    }

    [Fact]
    public void AReadyBarrelGoesOnBrewingWhenTheClockIsPutBack() => Sandbox.Run(() =>
    {
        Game.Start();
        BreweryController.StartBrewing(0);
        // The cask brews for one hour, so it is ready when the screen opens and the claim button
        // is shown.
        Game.SkipTime(TimeSpan.FromHours(1));
        Game.Open(ScreenType.Brewery);
        Game.SkipTime(TimeSpan.FromMinutes(-30));

        Finger.Tap("Claim");

        Assert.Empty(SaveDataController.GetMetaStatData());
        // Half an hour after the start, just under 30 minutes remain. The refused claim gave no
        // bonus and left the timer running.
        Assert.True(Sight.Shows("29:"));
    });
}
