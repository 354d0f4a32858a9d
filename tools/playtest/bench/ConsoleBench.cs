/*
 * Fills the tester console's log, scrolls it by one wheel turn per measurement through
 * TimeOneRoll, and judges the median of the times taken after the warm-up.
 */
using System.Diagnostics;
using Engine.Documents;
using Halvex.TesterGUI;

namespace Playtest;

/// <summary>What a frame costs, short of the graphics card, while the tester console's full log is rolled over the map.</summary>
internal static class ConsoleBench
{
    private const int Lines = 3000;
    private const int WarmUpFrames = 200;
    private const int TimedFrames = 300;
    private const double MostMilliseconds = 4;

    public static bool Run()
    {
        Game.Start();
        global::Core.GetService<ITesterGUIService>()!.Show();
        for (var line = 0; line < Lines; line++)
            EngineLog.Info($"{line}:{string.Concat(Enumerable.Repeat(" a few words", line % 20))}");
        Game.Settle();

        var log = TesterGUIDocumentHandler.Instance.Root!.Find<ListNode>()!;
        var times = Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ => TimeOneRoll(log)).ToList();
        // Sorts the last 300 times and takes the one at index 150, so a few slow frames do not
        // sway the result.
        var median = times.TakeLast(TimedFrames).Order().ElementAt(TimedFrames / 2);
        Console.WriteLine($"console: {median:F2} ms a frame while scrolling; {log.Children.Count} rows built for {log.Items.Count} lines");
        return median < MostMilliseconds;
    }

    private static double TimeOneRoll(ListNode log)
    {
        var start = Stopwatch.GetTimestamp();
        Touches.Wheel(log.ScreenRect.Center, 1);
        Sim.Frames();
        Frame.Compose();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
