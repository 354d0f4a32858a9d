/*
 * Checks that the tester console and the game share touches correctly, and that a run survives a
 * framework restart made from the console. The first test opens the console by a gesture over a
 * paused run, the second from code together with another layer. Taps on the console go through its
 * own document, taps on the game through Finger, so a refused Finger tap shows that the console
 * holds the touches.
 */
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
        // Y grows upwards here: the bottom corner is at 10 and the top one at 1910.
        Vector2 middle = new(540, 960), topRight = new(1070, 1600), bottomLeft = new(10, 10), topLeft = new(10, 1910);
        DocumentFinger.Stroke(topRight, middle, topRight, bottomLeft, middle, bottomLeft, topLeft);
        Assert.False(Finger.TryTap("Resume"));

        TesterGUIDocumentHandler.Instance.Root!.Tap("Cleanup", "Core Reinit");
        // The restart finishes on workers, so the test waits for their results instead of a fixed
        // time.
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Seconds(6f);
        TesterGUIDocumentHandler.Instance.Root!.Tap("Close");
        Finger.Tap("Resume");
        Game.Settle();
        // Resuming must bring the clock back to full speed although the framework restarted during
        // the pause.
        Assert.Equal(1f, Clock.Scale);

        // Watching an ad to get back into the wave shows that ads still work after the restart.
        RunSetup.Fall();
        Finger.Tap("WatchAd");
        Game.WatchAd();
        Game.WaitForWave();
    });

    /// <summary>
    /// The console switches the game's touches off while it is up; a layer drawn over it still answers, and once that layer is
    /// answered the console does.
    /// </summary>
    [Theory]
    [InlineData("purchase sheet")]
    [InlineData("debug panel")]
    public void ALayerOpenWithTheConsoleAnswersAndThenTheConsoleDoes(string layer) => Sandbox.Run(() =>
    {
        Game.Start(isDebug: true);
        var console = global::Core.GetService<ITesterGUIService>()!;
        if (layer == "purchase sheet")
        {
            Game.Open(ScreenType.Shop);
            Finger.Drag(new Vector2(20, 300), new Vector2(20, 1700), seconds: 1.5f);
            Sim.Seconds(2f);
            Finger.Tap("GemPacks/Buy");
            console.Show();
            Sim.Frames(2);
            // Nothing may be credited until the sheet is confirmed; then it is 100.
            Assert.Equal(0, Wallet.Gems);
            Assert.True(Finger.TryTap("Confirm"), "the sheet does not answer");
            Game.Settle();
            Assert.Equal(100, Wallet.Gems);
        }
        else
        {
            console.Show();
            Keys.Press(Key.Debug);
            Sim.Frames(2);
            // Checks the option as well as the tap, since a tap could land without switching
            // anything.
            Assert.True(Finger.TryTap("GodMode/Switch") && DebugOptions.Current.GodMode, "the panel does not answer");
            Finger.Tap("Close");
            Sim.Frames(2);
        }

        TesterGUIDocumentHandler.Instance.Root!.Tap("Close");
        Assert.False(console.IsVisible);
    });
}
