/*
 * Drives the map, the level overview, the tab bar and the rewards popup by simulated taps, and
 * checks what is shown against the level configs, the saved progress and the balances. A test
 * launches at a chosen progress, taps, lets the game run on for some frames where a change needs
 * time, then reads the screen through Sight or the scene. Choose and CollectedMarks serve the test
 * of difficulties, which walks through several of them in one launch.
 */
namespace Velmora.Tests.Menus;

public class MapTests
{
    [Fact]
    public void TheArrowsStopAtTheFirstAndLastWorldAndEveryLevelCanBeReached() => Sandbox.Run(() =>
    {
        Game.Start(Progress.LateGame);
        // The loop below expects to begin at the first world, so the map is moved back before it.
        Finger.Tap("PreviousWorld");
        foreach (var world in LevelController.GetWorldConfigs().Values)
        {
            Assert.True(Sight.Shows(world.Name));
            foreach (var level in world.LevelConfigs.Skip(world.Index == 0 ? 1 : 0))
            {
                Finger.Tap(MapScreen.Instance.GetLevelButton(world.Index, level.LevelIndex)!.LevelButton);
                // Indexes count from 0 and titles from 1, so the level with index 4 must show
                // "Level 5".
                Assert.True(Sight.Shows($"Level {level.LevelIndex + 1}"));
                Finger.Tap("LevelOverview/Close");
            }

            // This also runs after the last world, where the tap has nowhere to go. The index
            // checked at the end must therefore still be 3.
            Finger.Tap("NextWorld");
        }

        Assert.Equal(3, LevelController.CurrentWorldIndex);
    });

    [Fact]
    public void TheDifficultyDecidesWhatIsOpenAndWhatCountsAsCollected() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        var level = LevelController.GetLevelConfig(0, 5);
        Finger.Tap("World0/Level5");
        Game.Settle();
        Assert.Equal(level.EasyRewards.Count + 1 + level.Unlocks.Count, CollectedMarks());
        // Filling the open popup a second time must replace its tiles. If the new ones were added
        // to the old, the count of marks would grow.
        LevelOverviewPopup.Instance.UpdateRewards();
        Sim.Frames();
        Assert.Equal(level.EasyRewards.Count + 1 + level.Unlocks.Count, CollectedMarks());
        Finger.Tap("LevelOverview/Close");

        // The next world is shorter than the level that the overview showed last.
        Finger.Tap("NextWorld");
        Choose("Hard");
        Assert.False(Finger.TryTap("World1/Level4"));

        Choose("Medium");
        Finger.Tap("PreviousWorld");
        Finger.Tap("World0/Level1");
        Game.Settle();
        // Level1 has just been opened on Medium, where nothing counts as collected yet, although
        // the same progress gave marks on the default difficulty above.
        Assert.Equal(0, CollectedMarks());
        Finger.Tap("LevelOverview/Start");
        Sim.Until(() => GameplayController.IsGameInProgress);
        // The chosen difficulty has to reach the level that is started, and not only the map and
        // the overview.
        Assert.Equal((1, LevelDifficulty.Medium), (LevelController.CurrentLevelIndex, LevelController.CurrentLevelConfig.DifficultyType));
        Assert.Empty(Sight.Controls("MapTab"));
    });

    [Fact]
    public void ALevelButtonShowsItsNumberAndWhetherItIsOpenOrDoneAndNothingMore() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        var seen = new HashSet<string>();
        foreach (var world in LevelController.GetWorldConfigs().Values)
        {
            // The first level of all is the camp, which cannot be played again.
            foreach (var level in world.LevelConfigs.Skip(world.Index == 0 ? 1 : 0))
            {
                var isDone = SaveDataController.IsLevelCompleted(world.Index, level.LevelIndex, LevelDifficulty.Easy);
                var isOpen = SaveDataController.IsLevelUnlocked(level, LevelDifficulty.Easy);
                // Done is tested before open, so a completed level expects both marks. The
                // comparison below is of sequences, so the order of the names must match the order
                // of the button's children.
                string[] expected = isDone ? ["Open", "Done", "Number"] : isOpen ? ["Open", "Number"] : ["Locked", "Number"];
                var button = MapScreen.Instance.GetLevelButton(world.Index, level.LevelIndex)!.Owner;
                Assert.Equal(expected, button.Children.Where(part => part.IsSwitchedOn && part.Name != "Boss").Select(part => part.Name));
                seen.Add(string.Join(' ', expected));
            }
        }

        // Three distinct sets of parts prove that this progress contains a done, an open and a
        // locked level. Without this, the loop could pass with one of the cases untried.
        Assert.Equal(3, seen.Count);
    });

    [Fact]
    public void ALevelThatUnlocksNothingShowsAnEmptyShelfOfUnlocks() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        // First throws if no level is without unlocks, so the test cannot pass on a level that
        // does not fit.
        var level = LevelController.GetWorldConfigs().Values.SelectMany(world => world.LevelConfigs).First(level => level.Unlocks.Count == 0);
        ((LevelOverviewPopup)PopupManager.OpenPopup(PopupType.LevelOverviewPopup)!).Init(level);
        Game.Settle();

        Assert.True(Sight.Shows("Winning unlocks"));
        Assert.Empty(LevelOverviewPopup.Instance.IconsHolder.Children);
    });

    [Fact]
    public void TheFrameFollowsTheBalancesAndSwitchesScreens() => Sandbox.Run(() =>
    {
        Game.Start();
        MetaCurrencyController.AddCurrency(CountableItemType.Soft, 12345);
        // Map comes twice on purpose: a tap on the tab of the screen already open must leave it
        // shown.
        foreach (var screen in new[] { ScreenType.Hub, ScreenType.Shop, ScreenType.Map, ScreenType.Map })
        {
            Finger.Tap($"{screen}Tab");
            Assert.True(Sight.IsShown(screen) && Sight.Shows("12345"));
        }
    });

    [Theory]
    [InlineData(CountableItemType.Soft, 10)]
    [InlineData(CountableItemType.FpvDrone, 0)]
    public void ARewardIsTappedAwayOnceAndOnlyCurrencyFlies(CountableItemType kind, int flying) => Sandbox.Run(() =>
    {
        Game.Start();
        var taps = 0;
        RewardsPopup.OnRewardOverlayTap += () => taps++;
        ((RewardsPopup)PopupManager.OpenPopup(PopupType.RewardsPopup)!).Init(new CountableItem(kind, 200));
        // The second tap of the pair must not raise the event again. For 200 coins ten displays
        // fly, so their number is not the amount; for a drone there are none.
        Finger.DoubleTap("Collect");
        Assert.Equal((1, flying), (taps, Scene.FindAll<ItemHoverDisplay>().Count));
        Sim.Seconds(4f);
        Assert.Empty(Scene.FindAll<ItemHoverDisplay>());
    });

    [Fact]
    public void AListenerToTheTapCanOpenTheRewardsAgainForTheNextReward() => Sandbox.Run(() =>
    {
        Game.Start();
        var popup = (RewardsPopup)PopupManager.OpenPopup(PopupType.RewardsPopup)!;
        popup.Init(new CountableItem(CountableItemType.Soft, 200));
        // The queue holds a single reward, so the handler reopens the popup on the first tap only
        // and later taps find it empty.
        var next = new Queue<CountableItem>([new CountableItem(CountableItemType.Hard, 7)]);
        RewardsPopup.OnRewardOverlayTap += () =>
        {
            if (next.TryDequeue(out var reward))
                (PopupManager.OpenPopup(PopupType.RewardsPopup) as RewardsPopup)?.Init(reward);
        };

        Finger.Tap("Collect");
        Game.Settle();

        Assert.True(Sight.IsShown(PopupType.RewardsPopup));
        // This looks in the instance opened first, so the popup reopened from within its own tap
        // event has to be that same object, now showing the second reward.
        Assert.Contains("7", Sight.Texts(popup.Owner));
    });

    private static void Choose(string difficulty)
    {
        Finger.Tap("Map/Difficulty");
        Finger.Tap($"Difficulty/{difficulty}");
        Game.Settle();
    }

    /// <summary>
    /// Counts the tiles in the overview whose "Picked" child is active. A tile without such a child
    /// ends in a null reference and fails the test.
    /// </summary>
    private static int CollectedMarks() =>
        LevelOverviewPopup.Instance.GetAllInChildren<ItemIconDisplay>().Count(tile => tile.Owner.Find("Picked")!.IsActive);
}
