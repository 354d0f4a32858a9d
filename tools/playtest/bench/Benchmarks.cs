namespace Playtest;

/// <summary>Runs the benchmarks, each in a fresh engine. Each prints its figures and says whether they meet their targets.</summary>
internal static class Benchmarks
{
    private static readonly OrderedDictionary<string, Func<bool>> All = new()
    {
        ["console"] = ConsoleBench.Run,
        ["collision"] = CollisionBench.Run,
        ["sprites"] = SpriteBench.Run,
        ["json"] = JsonBench.Run,
        ["start"] = StartBench.Run,
        ["save"] = SaveBench.Run,
        ["horde"] = HordeBench.Run,
        ["workshop"] = WorkshopBench.Run,
        ["leaks"] = LeakBench.Run,
        ["wave"] = WaveBench.Run,
        ["launch"] = LaunchBench.Run,
        ["memory"] = MemoryBench.Run,
    };

    public static string[] Names => [.. All.Keys];

    public static bool Run(string[] names)
    {
        var missed = (names.Length > 0 ? names : Names).Where(name => !MeetsTargets(name)).ToList();
        Console.WriteLine(missed.Count == 0 ? "bench: all targets met" : $"bench: targets missed by {string.Join(", ", missed)}");
        return missed.Count == 0;
    }

    /// <summary>All that a frame costs before the GPU takes over.</summary>
    public static void PlayAndCompose()
    {
        Sim.Frames();
        Frame.Compose(Desktop.WindowSize.Half.Scale);
    }

    private static bool MeetsTargets(string name)
    {
        var isMet = false;
        return Scenario.Passes(name, () => Sandbox.Run(() => isMet = All[name]())) && isMet;
    }
}
