/*
 * Launches a game 16 times, each in a sandbox of its own, and judges the median time of all but
 * the first. The growth in memory is divided by the number of starts and printed, but has no
 * limit.
 */
namespace Playtest;

/// <summary>How long a scenario waits for its fresh game, and what that game leaves behind in a process that runs hundreds.</summary>
internal static class StartBench
{
    private const int Starts = 15;
    private const double MostSeconds = 0.75;

    public static bool Run()
    {
        // Unmeasured, so that the costs only a process's first start has stay out of both the
        // median and the memory baseline taken next.
        TimeOneStart();
        var (heap, process) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        // Sorting runs all 15 starts before the memory is read again below. Index 15 / 2 = 7 is
        // then the eighth of the 15 times, the median.
        var seconds = Enumerable.Range(0, Starts).Select(_ => TimeOneStart()).Order().ElementAt(Starts / 2);
        var (heapLeft, processLeft) = (GC.GetTotalMemory(forceFullCollection: true) - heap, Environment.WorkingSet - process);
        Console.WriteLine($"start: each game leaves {MegabytesEach(processLeft):F1} MB behind, {MegabytesEach(heapLeft):F1} of them heap");
        return Figure.AtMost("start, a fresh headless game's first frame", seconds, MostSeconds, "s");
    }

    private static double MegabytesEach(long bytes) => bytes / Figure.Megabyte / Starts;

    private static double TimeOneStart()
    {
        var milliseconds = 0d;
        Sandbox.Run(() => milliseconds = Samples.Of(1, static () => Game.Launch()).Longest);
        return milliseconds / 1000;
    }
}
