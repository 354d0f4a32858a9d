namespace Playtest;

/// <summary>Times the same <see cref="PressingCrowd"/> in the engine and in a rigid-body library.</summary>
internal static class CollisionBench
{
    private const double MostOfBaseline = 0.2;

    /// <summary>The sides take turns, so that a busy spell of the machine weighs on both.</summary>
    private const int Turns = 10;

    private const int StepsPerTurn = 40;

    public static bool Run()
    {
        Sim.Start();

        // A rehearsal, so that neither side is timed before the JIT has optimised it.
        Measure(1000);
        return Compare(300) & Compare(1000);
    }

    private static bool Compare(int count)
    {
        var (ours, theirs, hits) = Measure(count);
        var name = $"collision {count} + {count}";
        Console.WriteLine($"{name}: engine {ours}; {LibraryCrowd.Name} {theirs}; {hits.Ours} and {hits.Theirs} hits");
        return Figure.AtMost($"{name}, share of the library's step", ours.Mean / theirs.Mean, MostOfBaseline)
               & Figure.AtMost($"{name}, garbage a frame", ours.MeanBytes, 0, "B");
    }

    private static (Samples Ours, Samples Theirs, (int Ours, int Theirs) Hits) Measure(int count)
    {
        using var engine = new EngineCrowd(count);
        var library = new LibraryCrowd(count);
        engine.Gather();
        library.Gather();

        var (ours, theirs) = (new Samples(), new Samples());
        for (var turn = 0; turn < Turns; turn++)
        {
            engine.Measure(ours, StepsPerTurn);
            library.Measure(theirs, StepsPerTurn);
        }

        return (ours, theirs, (engine.Hits, library.Hits));
    }
}
