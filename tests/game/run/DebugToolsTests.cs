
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

        DebugCommands.Perform("StatTypeToEdit", "Block");
        DebugCommands.Perform("SpawnHostageTestUtil.EnemyConfig", "DataAssets/Configs/Entities/AlienGoon2");
        foreach (var name in new[] { "IncrementFive", "AddWholeSet", "RadioTestUtil.TestRadio", "SpawnHostageTestUtil.SpawnEnemy" })
            DebugCommands.Perform(name);

        Assert.Equal(block + 5, EntitiesController.Player.GetStat(StatType.Block).RawValue);
        Assert.Equal(items + Enum.GetValues<ApparelSlotType>().Length - 1, MetaLoadoutController.GetAllItems().Count);
        Assert.Equal(1, EntitiesController.GetEnemyCount("AlienGoon2"));
        Assert.Throws<ArgumentException>(() => DebugCommands.Perform("AppVersion", "2"));
        Sim.Until(() => Scene.FindAll<DamageMeter>(includeInactive: false).Single().Tallies.Any(tally => tally.Total > 0));
    });

    [Fact]
    public void ATimerSettingWithoutATimerDoesNothing() => Sandbox.Run(() =>
    {
        Sim.Start();
        var setting = new DebugSettingTimer(null);

        setting.AddFive();
        setting.RemoveTen();

        Assert.Equal(("Timer Name", 0), (setting.TimerName, setting.Value));
        Assert.True(Sim.Logged("Provided timer is null."));
    });
}
