namespace Halvex.Utility;

/// <summary>Names a file that is still being written, so that no two writers share one and no reader takes it for whole.</summary>
internal static class PartialFile
{
    public const string Extension = ".partial-download";

    private static int _count;

    public static string NextTo(string path) => $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _count)}{Extension}";
}
