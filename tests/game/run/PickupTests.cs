/*
 * Checks what becomes of currency chips, containers and the level chest as a wave runs, ends or is
 * interrupted by the player's fall. Each test runs inside Sandbox.Run, sets up a run with
 * StartEmpty, places objects through Drop or EntitiesController, and moves simulated time on with
 * Sim before it reads the static controllers. Event handlers are attached before the step that
 * raises the event, since an earlier notification would be missed.
 */
using static Velmora.Tests.Run.RunSteps;

namespace Velmora.Tests.Run;

public class PickupTests
{
    [Fact]
    public void AChipLeftLyingDoublesOneOfTheNextWave() => Sandbox.Run(() =>
    {
        StartEmpty(0, 2);
        // The chips land away from the player, so they are still lying there when the clock runs
        // out. The zero below shows that they were not simply paid out.
        Drop(2, new Vector2(6f, 6f));
        RunClockOut();
        GoOnToNextWave();
        Assert.Equal(0, WaveCurrencyController.CurrentCurrencyAmount);

        Drop(3, Player.Owner.Position2D);
        Sim.Seconds(1f);
        // The two chips left behind double two of the three new ones: 2 + 2 + 1 = 5.
        Assert.Equal(2 + 2 + 1, WaveCurrencyController.CurrentCurrencyAmount);
    });

    [Fact]
    public void AChipOnItsWayAsTheWaveEndsCountsOnce() => Sandbox.Run(() =>
    {
        StartEmpty(0, 2);
        var charges = 0;
        WaveCurrencyController.OnDoubleCurrencyValueChanged += value => charges = value;
        Drop(1, new Vector2(6f, 6f));
        WaveCurrencyController.Entries[0].StartGather();
        Sim.Frames();

        WaveController.CompleteWave();
        Sim.Seconds(2f);
        // The chip was already being gathered, yet it must end up only as a doubling charge. A
        // currency of 1 as well would mean it had counted twice.
        Assert.Equal((0, 1), (WaveCurrencyController.CurrentCurrencyAmount, charges));
    });

    [Fact]
    public void AContainerSpillsItsChipsButNothingThatTheOutroKillsDoes() => Sandbox.Run(() =>
    {
        StartEmpty(0, 2);
        var crate = Content.Load<CurrencyEntityConfig>("DataAssets/Configs/Containers/Crate");
        var chips = (int)crate.GetStats(isRecon: false)[StatType.Currency].GetValue();
        var near = EntitiesController.SpawnCurrencyContainer(crate, new Vector2(3.5f, 0f));
        Sim.Until(() => !near.HealthProcessor.IsAlive, 10f);
        Assert.Equal(chips, WaveCurrencyController.Entries.Count);

        EntitiesController.SpawnCurrencyContainer(crate, new Vector2(-7f, 7f));
        WaveController.CompleteWave();
        // The count still equals the first crate's chips, so the second crate added none. It is
        // read with no frame in between, while those chips are still in the scene.
        Assert.Equal(chips, Scene.FindAll<WaveCurrencyEntry>().Count);
    });

    [Fact]
    public void TheChestLocksAgainSlowerThanItOpensAndPausesTheGameWhenOpen() => Sandbox.Run(() =>
    {
        StartEmpty(1, 0, wave: 2);
        WaveController.CurrentWaveTime = 200f;
        RunSetup.ShieldPlayer();
        Sim.Until(() => Scene.FindAll<LevelChest>().Count == 1);
        var chest = Scene.FindAll<LevelChest>()[0].Position;

        StandAt(chest, seconds: 6f);
        // If the chest locked as fast as it opens, 7 seconds away would wipe out the 6 seconds
        // gained. The second visit must instead succeed between 8.7 and 9.3 seconds, which pins
        // down the progress that was kept.
        StandAt(chest with { X = chest.X > 0f ? -6f : 6f }, seconds: 7f);
        StandAt(chest, seconds: 8.7f);
        Assert.False(Sight.IsShown(ScreenType.LevelChest));

        Sim.Seconds(0.6f);
        Assert.True(Sight.IsShown(ScreenType.LevelChest));
        Assert.False(GameplayController.IsGameInProgress);
        Assert.Empty(Scene.FindAll<LevelChest>());
    });

    /// <summary>The blow lands in the chest's own physics step, after the chest has opened and paused the game.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FallingAsTheChestOpensLeadsToTheReviveAsUsualAndTheChestWaitsForTheGetUp(bool revives) => Sandbox.Run(() =>
    {
        StartEmpty(1, 0, wave: 2);
        WaveController.CurrentWaveTime = 200f;
        Sim.Until(() => Scene.FindAll<LevelChest>().Count == 1);
        if (!revives)
            Player.GetStat(StatType.PaidRevival).SetValue(0f);
        // Dropping the health inside the event makes the fall and the opening coincide, which
        // timing from outside could not guarantee.
        LevelChest.OnChestOpen += () => Player.HealthProcessor.SetCurrentHealth(0);
        Player.Position = Scene.FindAll<LevelChest>()[0].Position;

        if (!revives)
        {
            WaitFor(ScreenType.Death);
            return;
        }

        Sim.Until(() => Sight.IsShown(PopupType.RevivePopup), 15f, "the offer to revive");
        Assert.False(Sight.IsShown(ScreenType.LevelChest));
        var items = LoadoutController.Items.Count;
        Scene.FindAll<RevivePopup>().Single().StartPlayerRevive();
        WaitFor(ScreenType.LevelChest, 5f);
        Assert.False(GameplayController.IsGameInProgress);

        RunSetup.WaitForCards();
        Finger.DoubleTap("Card1/Face");
        Game.Settle();
        Assert.Equal(items + 1, LoadoutController.Items.Count);
        Assert.True(Sight.IsShown(ScreenType.Gameplay) && GameplayController.IsGameInProgress && !PlayerEntity.PlayerKnoked);
    });

    private static void Drop(int chips, Vector2 at)
    {
        // Each chip is an entry of its own worth 1, so entry counts and currency amounts can be
        // compared directly.
        for (var i = 0; i < chips; i++)
            WaveCurrencyController.CreateCurrency(at.X, at.Y, currency: 1, experience: 0);
    }

    private static void StandAt(Vector3 place, float seconds)
    {
        Player.Position = place;
        Sim.Seconds(seconds);
    }
}
