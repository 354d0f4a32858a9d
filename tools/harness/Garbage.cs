namespace Harness;

/// <summary>What a repeatable piece of work leaves for the collector on the calling thread.</summary>
public static class Garbage
{
    /// <summary>
    /// The fewest bytes allocated over a few runs of the work. Garbage that the work itself makes shows in every run; the runtime's
    /// own work at a method's first calls, or a collection on a busy machine, can land in one run and is not counted.
    /// </summary>
    public static long OfSteady(Action work, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
