namespace Playtest;

/// <summary>Runs the benchmarks, each in a fresh engine. Each prints its figures and says whether they meet their targets.</summary>
internal static class Benchmarks
{
    private static readonly OrderedDictionary<string, Func<bool>> All = new()
    {
        ["collision"] = () => OnBareEngine(CollisionBench.Run),
        ["json"] = () => OnBareEngine(JsonBench.Run),
        ["console"] = ConsoleBench.Run,
        ["start"] = StartBench.Run,
        ["save"] = SaveBench.Run,
    };

    public static string[] Names => [.. All.Keys];

    public static bool Run(string[] names)
    {
        var missed = (names.Length > 0 ? names : Names).Where(name => !MeetsTargets(name)).ToList();
        Console.WriteLine(missed.Count == 0 ? "bench: all targets met" : $"bench: targets missed by {string.Join(", ", missed)}");
        return missed.Count == 0;
    }

    private static bool MeetsTargets(string name)
    {
        var isMet = false;
        return Scenario.Passes(name, () => isMet = InSandbox(name)) && isMet;
    }

    private static bool InSandbox(string name)
    {
        var isMet = false;
        Sandbox.Run(() => isMet = All[name]());
        return isMet;
    }

    private static bool OnBareEngine(Func<bool> benchmark)
    {
        Sim.Start();
        return benchmark();
    }
}
