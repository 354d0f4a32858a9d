namespace Playtest;

/// <summary>The durations of many repeats of one piece of work, in milliseconds of <see cref="ThreadClock"/>, and its garbage.</summary>
internal sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private long _bytes;

    public double Mean => _milliseconds.Average();
    public double Median => Percentile(50);
    public double Longest => _milliseconds.Max();
    public long MeanBytes => _bytes / _milliseconds.Count;

    /// <param name="prepare">Runs before each repeat and is not measured.</param>
    public static Samples Of(int repeats, Action work, Action? prepare = null) => new Samples().Take(repeats, work, prepare);

    /// <inheritdoc cref="Of"/>
    public Samples Take(int repeats, Action work, Action? prepare = null)
    {
        for (var i = 0; i < repeats; i++)
        {
            prepare?.Invoke();
            var (start, bytesBefore) = (ThreadClock.Milliseconds, GC.GetAllocatedBytesForCurrentThread());
            work();
            _bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            _milliseconds.Add(ThreadClock.Milliseconds - start);
        }

        return this;
    }

    public double Percentile(int percent) => _milliseconds.Order().ElementAt(_milliseconds.Count * percent / 100);

    public override string ToString() => $"mean {Mean:F3} ms, 99th percentile {Percentile(99):F3} ms, {MeanBytes} B";
}
