using System.Diagnostics;

namespace Playtest;

/// <summary>Times the serialising of a late-game save, which the game does after every change, within a frame.</summary>
internal static class SaveBench
{
    private const double LimitMilliseconds = 5;
    private const int Writes = 101;

    public static bool Run()
    {
        Game.Start(Progress.LateGame);
        var save = SaveDataController.Data;
        var median = Enumerable.Range(0, Writes).Select(_ => MillisecondsFor(save)).Order().ElementAt(Writes / 2);
        Console.WriteLine($"save: {save.AllItems.Count} items serialised in {median:F2} ms (at most {LimitMilliseconds})");
        return median <= LimitMilliseconds;
    }

    private static double MillisecondsFor(SaveData save)
    {
        var start = Stopwatch.GetTimestamp();
        SaveSerializer.Serialize(save);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
