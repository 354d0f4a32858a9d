using System.Diagnostics;

namespace Playtest;

/// <summary>How long a scenario waits for its fresh game.</summary>
internal static class StartBench
{
    private const int Starts = 5;
    private const double MostSeconds = 1;

    public static bool Run()
    {
        var seconds = Enumerable.Range(0, Starts).Select(_ => TimeOneStart()).Order().ElementAt(Starts / 2);
        Console.WriteLine($"start: a fresh game reaches its first frame in {seconds:F2} s");
        return seconds < MostSeconds;
    }

    private static double TimeOneStart()
    {
        var watch = Stopwatch.StartNew();
        Sandbox.Run(static () => Game.Launch());
        return watch.Elapsed.TotalSeconds;
    }
}
