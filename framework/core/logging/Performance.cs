namespace Halvex.Utility;

/// <summary>Measures named stretches of work in real time, and logs them.</summary>
public static class Performance
{
    public const string Preamble = "Performance:";

    // The engine's clock moves only between frames, and what is measured here mostly lies within one.
    private static readonly TimeProvider Timer = TimeProvider.System;
    private static readonly Dictionary<string, (long Start, long? End)> RegisteredExecutions = [];

    /// <summary>Marks the start of a stretch for a profiler; this build has none to tell.</summary>
    public static void BeginProfilerSample(string name)
    {
    }

    /// <summary>Marks the end of the stretch that <see cref="BeginProfilerSample"/> began.</summary>
    public static void EndProfilerSample()
    {
    }

    public static void StartExecution(string key) => RegisteredExecutions[key] = (Timer.GetTimestamp(), null);

    public static void EndExecution(string key)
    {
        if (!RegisteredExecutions.TryGetValue(key, out var execution))
        {
            Log.InfoFormat("{0} The key \"{1}\" not being currently measured. ignoring", Preamble, key);
            return;
        }

        RegisteredExecutions[key] = (execution.Start, execution.End ?? Timer.GetTimestamp());
        TryGetExecutionTimeTicks(key, out var ticks);
        Log.InfoFormat("{0} Execution of \"{1}\" took {2} ms ({3} ticks)", Preamble, key, ticks / TimeSpan.TicksPerMillisecond, ticks);
    }

    public static bool TryGetExecutionTimeTicks(string key, out long ticks)
    {
        var isKnown = RegisteredExecutions.TryGetValue(key, out var execution);
        ticks = isKnown ? Timer.GetElapsedTime(execution.Start, execution.End ?? Timer.GetTimestamp()).Ticks : 0;
        if (!isKnown)
            Log.InfoFormat("{0} The key \"{1}\" has not been measured", Preamble, key);
        return isKnown;
    }

    public static bool TryGetExecutionTimeSeconds(string key, out double seconds)
    {
        var isKnown = TryGetExecutionTimeTicks(key, out var ticks);
        seconds = TimeSpan.FromTicks(ticks).TotalSeconds;
        return isKnown;
    }
}
