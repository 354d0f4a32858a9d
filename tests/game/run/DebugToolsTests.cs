
/*
 * Checks that debug commands act by name, that the panel answers only in a debug launch, and that
 * a command leaves the game alone where it cannot act. The tests bring the game to a chosen state,
 * run commands through DebugCommands.Perform or the panel, and compare the state or the log
 * afterwards. Some commands only set a value that a later one uses, so their order counts.
 */
namespace Velmora.Tests.Run;

public sealed class DebugToolsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyADebugLaunchHasThePanel(bool isDebug) => Sandbox.Run(() =>
    {
        Game.Start(isDebug: isDebug);

        Keys.Press(Key.Debug);
        Sim.Frames(2);
        // TryTap rather than Tap, since without a debug launch there is no switch to hit; the
        // check below then expects GodMode to be off.
        Finger.TryTap("GodMode/Switch");

        Assert.Equal(isDebug, DebugOptions.Current.GodMode);
    });

    [Fact]
    public void CommandsRunByNameAndTheMeterCountsAWavesDamage() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        DebugCommands.Perform("ShowDamageMeter", "true");
        DebugCommands.Perform("GodMode", "true");
        Game.StartLevel(0, 2);
        var items = MetaLoadoutController.GetAllItems().Count;
        var block = EntitiesController.Player.GetStat(StatType.Block).RawValue;

        // The stat and the enemy config must be set before the loop: IncrementFive raises the
        // chosen stat, and SpawnEnemy spawns the chosen enemy.
        DebugCommands.Perform("StatTypeToEdit", "Block");
        DebugCommands.Perform("SpawnHostageTestUtil.EnemyConfig", "DataAssets/Configs/Entities/AlienGoon2");
        foreach (var name in new[] { "IncrementFive", "AddWholeSet", "RadioTestUtil.TestRadio", "SpawnHostageTestUtil.SpawnEnemy" })
            DebugCommands.Perform(name);

        Assert.Equal(block + 5, EntitiesController.Player.GetStat(StatType.Block).RawValue);
        // A whole set is one item for each slot type but one, so an enum of 7 values would mean 6
        // new items.
        Assert.Equal(items + Enum.GetValues<ApparelSlotType>().Length - 1, MetaLoadoutController.GetAllItems().Count);
        Assert.Equal(1, EntitiesController.GetEnemyCount("AlienGoon2"));
        Assert.Throws<ArgumentException>(() => DebugCommands.Perform("AppVersion", "2"));
        // Lets the wave run until some damage is tallied; Single also demands exactly one active
        // meter.
        Sim.Until(() => Scene.FindAll<DamageMeter>(includeInactive: false).Single().Tallies.Any(tally => tally.Total > 0));
    });

    /// <summary>Each command where it cannot act. Before, each of these lost the game its way on, threw, or logged an error.</summary>
    [Theory]
    [InlineData("pause", "CompleteWave")]
    [InlineData("chest", "CompleteWave")]
    [InlineData("wave", "OpenShopIAP")]
    [InlineData("pause", "OpenShopIAP")]
    [InlineData("wave", "CurrencyMinus100")]
    [InlineData("map", "SpawnHostageTestUtil.SpawnEnemy")]
    [InlineData("map", "SpawnHostageTestUtil.SpawnHazard")]
    [InlineData("map", "EffectTestUtility.ApplyDotEffect")]
    [InlineData("map", "CutsceneTestUtility.StartTestCutscene")]
    [InlineData("shop between waves", "CutsceneTestUtility.StartTestCutscene")]
    [InlineData("tutorial's first battle", "CutsceneTestUtility.SetTestEnvironment")]
    [InlineData("tutorial's first battle", "SpawnHostageTestUtil.SpawnBoss")]
    [InlineData("tutorial's first battle", "CompleteWave")]
    public void ACommandWhereItCannotActDoesNothingButSaySo(string state, string command) => Sandbox.Run(() =>
    {
        if (state == "tutorial's first battle")
        {
            Game.Launch(isDebug: true);
            Game.PassLoading();
            TutorialPlayer.PlayUntil(() => TutorialManager.CurrentStepIndex >= 8);
        }
        else
        {
            Game.Start(Progress.MidGame, isDebug: true);
        }

        // The map state stays where Game.Start left it, and the tutorial is already in its battle;
        // the other states need a running wave first.
        if (state != "map" && state != "tutorial's first battle")
            Game.StartLevel(0, 2, wave: 1);
        if (state == "pause")
            Finger.Tap("PauseButton");
        else if (state == "chest")
            RunSetup.OpenChest();
        else if (state == "shop between waves")
            RunSetup.WinWave();
        // Screens still opening would change the description by themselves, so the game settles
        // before the first snapshot.
        Game.Settle();
        // The values come back as one tuple, which compares by value, so a change in a single one
        // fails the test. A hazard spawned on the map, for instance, would raise the last count
        // from 0 to 1. An effect that none of these values shows would go unnoticed.
        object Standing() => (Sight.Describe(), GameplayController.IsGameInProgress, Clock.Scale, LevelController.RunNumber,
            WaveController.CurrentWaveIndex, WaveCurrencyController.CurrentCurrencyAmount, EntitiesController.Boss.Exists(),
            Scene.FindAll<Hazard>().Count);
        var before = Standing();

        DebugCommands.Perform(command);
        Sim.Frames(2);

        Assert.Equal(before, Standing());
        Assert.True(Sim.Logged("does nothing here"));
    });

    /// <summary>The debug panel's level lies in world 0, and the map had turned to another.</summary>
    [Fact]
    public void AfterALevelOfAnotherWorldTheMapsButtonsStartTheLevelsOfTheWorldItShows() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame, isDebug: true);
        Finger.Tap("NextWorld");
        DebugCommands.Perform("CutsceneTestUtility.SetTestEnvironment");
        Game.WaitForWave();
        RunSetup.Leave();
        Game.Settle();

        // The map shows world 1 while the last level played lay in world 0. A button that took its
        // world from that level would start (0, 1) instead of the (1, 1) expected below.
        Finger.Tap("World1/Level1");
        Game.Settle();
        Finger.Tap("LevelOverview/Start");
        Game.WaitForWave();
        Assert.Equal((1, 1), (LevelController.CurrentWorldIndex, LevelController.CurrentLevelIndex));
    });

    [Fact]
    public void ATimerSettingWithoutATimerDoesNothing() => Sandbox.Run(() =>
    {
        Sim.Start();
        var setting = new DebugSettingTimer(null);

        // With a null timer neither call may throw or move Value from 0; each is to end in the log
        // message checked below.
        setting.AddFive();
        setting.RemoveTen();

        Assert.Equal(("Timer Name", 0), (setting.TimerName, setting.Value));
        Assert.True(Sim.Logged("Provided timer is null."));
    });
}
