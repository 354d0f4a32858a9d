using Halvex.TesterGUI;

namespace Velmora.Tests.UI;

public class TesterConsoleTests
{
    [Fact]
    public void TheGestureOpensItOverAPausedRunWhichOutlivesARestartOfTheFramework() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        Finger.Tap("PauseButton");
        Game.Settle();
        Vector2 middle = new(540, 960), topRight = new(1070, 1600), bottomLeft = new(10, 10), topLeft = new(10, 1910);
        DocumentFinger.Stroke(topRight, middle, topRight, bottomLeft, middle, bottomLeft, topLeft);
        Assert.False(Finger.TryTap("Resume"));

        TesterGUIDocumentHandler.Instance.Root!.Tap("Cleanup", "Core Reinit");
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Seconds(6f);
        TesterGUIDocumentHandler.Instance.Root!.Tap("Close");
        Finger.Tap("Resume");
        Game.Settle();
        Assert.Equal(1f, Clock.Scale);

        RunSetup.Fall();
        Finger.Tap("WatchAd");
        Game.WatchAd();
        Game.WaitForWave();
    });
}
