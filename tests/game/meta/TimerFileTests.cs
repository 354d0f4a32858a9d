/*
 * Damages the timers file between sandbox runs that share one temporary folder, and checks what
 * the next run makes of it. A first run has the game write the file, the test edits its text on
 * disk, and a later run loads it through Game.Resume.
 */
using System.Text.RegularExpressions;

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
        // Each timer is stored as JSON text inside a JSON string, so the case that edits a timer's
        // own field has to match escaped quotes.
        File.WriteAllText(path, File.ReadAllText(path).Replace(part, damaged));
        Sandbox.Run(folder, () =>
        {
            Sim.ExpectError(error);
            Game.Resume();
            Assert.Equal(isTimerKept, ReconController.IsLevelReconInProgress(new LevelKey(0, 2, LevelDifficulty.Easy)));
        });
    }

    [Fact]
    public void AClaimOfATimerStoredWithoutAnIdLeavesTheSaveReadable()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Bar);
        });

        var path = folder.PathOf(TimerHandler.FileName);
        File.WriteAllText(path, Regex.Replace(File.ReadAllText(path), @"\\""ID\\"":\\""[0-9a-f-]+\\""", @"\""ID\"":null"));
        var gems = 0;
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            // Resuming alone must already have written the file anew without the null ID, before
            // the patrol is claimed.
            Assert.DoesNotContain(@"\""ID\"":null", File.ReadAllText(path));
            Sim.Time.Jump(TimeSpan.FromHours(6));
            Game.Open(ScreenType.Bar);
            BarScreen.Instance.CollectPatrolRewards();
            gems = Wallet.Gems;
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(gems, Wallet.Gems);
        });
        // Without this, a claim that paid nothing would pass above as 0 equal to 0.
        Assert.True(gems > 0);
    }
}
