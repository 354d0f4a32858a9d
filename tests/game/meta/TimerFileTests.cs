namespace Velmora.Tests.Meta;

public class TimerFileTests
{
    [Theory]
    [InlineData("\"Timers\":[", "\"Timers\":[\"{broken\",null,", "Skipped a timer", true)]
    [InlineData("]}", "", "set aside", false)]
    [InlineData("\\\"LevelKey\\\":", "\\\"LevelKey\\\":null,\\\"Former\\\":", "It names no level", false)]
    public void DamageIsLoggedAndWhatIsSoundIsKept(string part, string damaged, string error, bool isTimerKept)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            ReconController.StartRecon(new LevelKey(0, 2, LevelDifficulty.Easy));
        });

        var path = folder.PathOf(TimerHandler.FileName);
        File.WriteAllText(path, File.ReadAllText(path).Replace(part, damaged));
        Sandbox.Run(folder, () =>
        {
            Sim.ExpectError(error);
            Game.Resume();
            Assert.Equal(isTimerKept, ReconController.IsLevelReconInProgress(new LevelKey(0, 2, LevelDifficulty.Easy)));
        });
    }
}
