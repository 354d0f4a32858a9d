namespace Velmora.Tests.Menus;

public class TutorialTests
{
    [Fact]
    public void AKillAtAnyStepStillLeadsToTheEnd()
    {
        using var folder = new TempFolder();
        var (furthest, kills, isOver) = (-1, 0, false);
        for (; !isOver; kills++)
        {
            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                TutorialPlayer.PlayUntil(() => TutorialManager.CurrentStepIndex >= furthest);

                // Two kills that leave the same files are the same test, so steps at which nothing was saved are played through.
                var (step, saved) = (TutorialManager.CurrentStepIndex, SavedProgress());
                TutorialPlayer.PlayUntil(() =>
                {
                    var isNewStep = step != TutorialManager.CurrentStepIndex;
                    step = TutorialManager.CurrentStepIndex;
                    return TutorialManager.IsTutorialCompleted || (isNewStep && SavedProgress() != saved);
                });
                (furthest, isOver) = (step, TutorialManager.IsTutorialCompleted);
            });
        }

        Assert.InRange(kills, 15, 60);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            AssertFreeGame();
            Assert.True(Sight.IsShown(ScreenType.Map));
        });
    }

    [Fact]
    public void TheScriptedDefeatIsNeverOnDiskWithoutItsCheckpoint() => Sandbox.Run(() =>
    {
        var onDisk = "";
        EngineLog.Written += entry => onDisk = entry.Message.Contains("CurrentStepName: PlayerDeathStepConfig") ? SavedProgress() : onDisk;
        Game.Resume();
        TutorialPlayer.PlayUntil(TutorialManager.IsTutorialIntroBattleCompleted);

        Assert.Matches($"\"CurrentTutorialStepIndex\": ?{TutorialManager.CurrentStepIndex}\\b", onDisk);
    });

    [Fact]
    public void DyingInTheFirstRealRunOnlyDelaysItsLessons() => Sandbox.Run(() =>
    {
        Game.Resume();
        DieInWave(1);
        Finger.Tap("Restart");
        DieInWave(2);
        Finger.Tap("Exit");
        Sim.Until(() => Sight.IsShown(ScreenType.Map));

        TutorialPlayer.Play();
        AssertFreeGame();
    });

    /// <summary>
    /// A kill in the campground after a death pays the lost run, whose pay the death screen showed, once: at the next start, or
    /// already at the next try. A run under way at the kill is the one the tutorial plays again, and is not paid.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunLostInTheCampgroundIsPaidOnceWhateverKillFollows(bool triesAgain)
    {
        using var folder = new TempFolder();
        var (due, shown) = (0, 0);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            DieInWave(2);
            Sim.Until(() => Sight.IsShown(ScreenType.Death));
            shown = RewardsController.CurrentRewards!.Where(reward => reward.CountableType == CountableItemType.Soft)
                .Sum(reward => reward.Amount);
            due = Wallet.Coins + shown;
            if (triesAgain)
            {
                Finger.Tap("Restart");
                TutorialPlayer.PlayUntil(() => WaveController.CurrentWaveIndex == 2 && RewardsController.CurrentRewards is not null);
                Assert.Equal(due, Wallet.Coins);
            }
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.True(shown > 0);
            Assert.Equal(due, Wallet.Coins);
        });
    }

    /// <summary>
    /// Gems and drones that the player gets on the free map after a death in the campground, before the lessons that give and
    /// spend them, stay the player's own: the tutorial ends with what one never interrupted ends with, and those on top.
    /// </summary>
    [Fact]
    public void WhatThePlayerGetsOnTheFreeMapComesOnTopOfTheLessonsGifts()
    {
        var uninterrupted = (0, 0);
        Sandbox.Run(() =>
        {
            Game.Resume();
            TutorialPlayer.Play();
            uninterrupted = (Wallet.Gems, Wallet.Drones);
        });
        Sandbox.Run(() =>
        {
            Game.Resume();
            DieInWave(1);
            Finger.Tap("Exit");
            Sim.Until(() => Sight.IsShown(ScreenType.Map));
            var got = FreeMap.Shop(FreeMap.All);
            Assert.True(got is { Gems: > 0, Drones: > 0 }, $"{got}");

            TutorialPlayer.Play();
            Assert.Equal((uninterrupted.Item1 + got.Gems, uninterrupted.Item2 + got.Drones), (Wallet.Gems, Wallet.Drones));
        });
    }

    /// <summary>
    /// The brewery's gift is what the tutorial's own count of it lacks, whatever else the player's gems do: gems spent otherwise
    /// while the skip waits for its press stay spent after a kill there, and a count that a damaged file holds below none gives
    /// no more than the gift.
    /// </summary>
    [Theory]
    [InlineData("spent while the skip waits", 15)]
    [InlineData("damaged count", 0)]
    public void TheBrewerysGiftCountsOnlyWhatItsOwnLessonSpent(string row, int spent)
    {
        var uninterrupted = 0;
        Sandbox.Run(() =>
        {
            Game.Resume();
            TutorialPlayer.Play();
            uninterrupted = Wallet.Gems;
        });
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            MetaCurrencyController.AddCurrency(CountableItemType.Hard, 100);
            if (row == "damaged count")
            {
                SaveDataController.Data.TutorialGifts[CountableItemType.Hard] = -30;
                SaveDataController.SaveData();
                return;
            }

            // As a revive paid in a level that a tester starts over the lesson would spend them.
            TutorialPlayer.PlayUntil(() => Sim.Logged("OnTutorialStepStarted for ScipBreweryFermentationForHardStepConfig"));
            MetaCurrencyController.SpendCurrency(CountableItemType.Hard, spent, out var isSpent);
            Assert.True(isSpent);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            TutorialPlayer.Play();
            Assert.Equal(uninterrupted + 100 - spent, Wallet.Gems);
        });
    }

    /// <summary>
    /// A run that the tutorial will not play again is paid at the next start after a kill: the last level tried again after its
    /// checkpoint, and a level that a tester starts in the campground.
    /// </summary>
    [Theory]
    [InlineData("last level tried again")]
    [InlineData("level started by a tester")]
    public void ARunThatTheTutorialWillNotPlayAgainIsPaidAfterAKill(string run)
    {
        using var folder = new TempFolder();
        var due = 0;
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            if (run == "last level tried again")
            {
                TutorialPlayer.PlayUntil(() =>
                    LevelController.CurrentLevelIndex == 2 && GameplayController.IsGameInProgress
                    && SaveDataController.Data.CurrentTutorialStepIndex == TutorialManager.CurrentStepIndex);
                RunSetup.Fall();
                Finger.Tap("Revive/Close");
                Sim.Until(() => Sight.IsShown(ScreenType.Death));
                Finger.Tap("Restart");
                Game.WaitForWave();
            }
            else
            {
                // As the debug panel starts a level, over the campground's first wave.
                TutorialPlayer.PlayUntil(() =>
                    LevelController.CurrentLevelIndex == 1 && GameplayController.IsGameInProgress && Sight.IsShown(ScreenType.Gameplay));
                Game.StartLevel(0, 3);
            }

            RunSetup.ShieldPlayer();
            WaveController.CompleteWave();
            Sim.Until(() => RewardsController.CurrentRewards is not null);
            due = Wallet.Coins + RewardsController.CurrentRewards!.Where(reward => reward.CountableType == CountableItemType.Soft)
                .Sum(reward => reward.Amount);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(due, Wallet.Coins);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TappingEverywhereBetweenTheGuidedMovesSkipsNothing(int seed) => Sandbox.Run(() =>
    {
        var chance = new Random(seed);
        Game.Resume(seed);
        TutorialPlayer.PlayUntil(() =>
        {
            if (!Sight.IsShown(ScreenType.Gameplay) && !Sight.IsShown(ScreenType.Shop))
            {
                var controls = HitTest.ReachableControls();
                Finger.TryTap(controls.ElementAtOrDefault(chance.Next(controls.Count))?.Owner);
                Finger.Tap(new Vector2(chance.Next(Display.Width), chance.Next(Display.Height)));
            }

            return TutorialManager.IsTutorialCompleted;
        });

        AssertFreeGame();
        Assert.True(Sim.Logged("Merging item"));
    });

    [Fact]
    public void MoreTapsOnAFinishedComicSkipNoStep() => Sandbox.Run(() =>
    {
        Game.Resume();
        TutorialPlayer.PlayUntil(() => Sight.IsShown(ScreenType.Comic));
        var comicStep = TutorialManager.CurrentStepIndex;

        var button = Scene.FindAll<Button>().Single(control => control.Owner.Name == "NextSlide");
        for (var tap = 0; tap < 8; tap++)
            button.Click();
        Assert.Equal(comicStep + 1, TutorialManager.CurrentStepIndex);
    });

    [Fact]
    public void ABuildingThatIsBroughtIntoViewStaysUnderTheMask() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Hub);
        HubScreen.Instance.CenterAtBuilding(HubBuildingType.Brewery);
        var building = HubScreen.Instance.GetHubBuildingView(HubBuildingType.Brewery)!;
        var masked = building.Position;

        Sim.Seconds(1f);
        Assert.Equal(masked.X, building.Position.X, tolerance: 1f);
    });

    [Fact]
    public void APlayerWhoBarelyMovesOutlivesTheOpeningWavesAndUnlocksTheirHud() => Sandbox.Run(() =>
    {
        Game.Resume();
        TutorialPlayer.PlayUntil(() => Sight.IsShown(ScreenType.Gameplay) && GameplayController.IsGameInProgress);
        Sim.Until(() => EntitiesController.Boss is not null, 180f);

        Assert.Equal(70, EntitiesController.Player.HealthProcessor.CurrentHealth);
        Assert.True(SaveDataController.Data is
        { IsKillCounterUnlocked: true, IsMainAbilityUnlocked: true, IsSecondAbilityUnlocked: true, IsWaveTextTimerUnlocked: true });
    });

    [Fact]
    public void TheLessonOnTheAbilityAfterTheBossArrivesIsGivenOnTheHud() => Sandbox.Run(() =>
    {
        var pointer = new Lazy<Image>(() => Scene.FindAll<InputMask>()[0].Owner.Find("Pointer")!.Require<Image>());
        Game.Resume();
        TutorialPlayer.PlayUntil(() => Sight.IsShown(ScreenType.Boss));
        TutorialPlayer.PlayUntil(() => pointer.Value is { IsRunning: true, Alpha: > 0f });

        Assert.Equal((true, false), (Sight.IsShown(ScreenType.Gameplay), Sight.IsShown(ScreenType.Boss)));
    });

    private static void DieInWave(int wave)
    {
        TutorialPlayer.PlayUntil(() =>
            LevelController.CurrentLevelIndex == 1 && WaveController.CurrentWaveIndex == wave && Sight.IsShown(ScreenType.Gameplay));
        RunSetup.Fall();
        Finger.Tap("Revive/Close");
    }

    /// <summary>The save and the timers as they are on disk.</summary>
    private static string SavedProgress() =>
        string.Concat(
            new[] { "SaveData.json", TimerHandler.FileName }.Select(DataFolder.PathOf).Where(File.Exists).Select(File.ReadAllText));

    private static void AssertFreeGame()
    {
        Assert.True(SaveDataController.Data is
        {
            IsTutorialCompleted: true, IsMainAbilityUnlocked: true, IsSecondAbilityUnlocked: true, IsExpirienseUnlocked: true,
            IsEnemySpawnEnabled: true, IsHealthBarUnlocked: true, IsDoubleChipUnlocked: true, IsPlayerUocked: true,
            IsMicroChipUnlocked: true, IsKillCounterUnlocked: true, IsWaveTextTimerUnlocked: true, IsWaveIndexUnlocked: true,
        });
        Assert.True(SaveDataController.IsLevelCompleted(0, 1, LevelDifficulty.Easy));
        Assert.NotNull(MetaLoadoutController.GetEquippedWeapon());
        Assert.NotEmpty(SaveDataController.GetMetaStatData());
        Assert.Equal(1, HubBuildingController.GetModel(HubBuildingType.Brewery).Level);
        Assert.Equal(1, HubBuildingController.GetModel(HubBuildingType.Bar).Level);
    }
}
