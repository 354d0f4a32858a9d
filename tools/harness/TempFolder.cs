namespace Harness;

/// <summary>
/// An empty folder that is deleted on disposal. It lies in memory where the system offers that, as games flush their saves often.
/// </summary>
public sealed class TempFolder : IDisposable
{
    private const string MemoryFolder = "/dev/shm";

    public string Path { get; } = Directory.CreateDirectory(
        System.IO.Path.Combine(
            Directory.Exists(MemoryFolder) ? MemoryFolder : System.IO.Path.GetTempPath(), $"velmora-{Guid.NewGuid():N}")).FullName;

    /// <summary>Where the wall clock stands when the next run on this folder starts; each run leaves it where it got to.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    /// <summary>How far local time is ahead of UTC in the runs on this folder, unless they run in <see cref="Zone"/>.</summary>
    public TimeSpan UtcOffset { get; set; }

    /// <summary>A zone of the system's, whose clocks change with the seasons, in which the runs on this folder run when it is set.</summary>
    public TimeZoneInfo? Zone { get; set; }

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
