using System.Text;

namespace Engine;

/// <summary>The log on disk, written once a frame.</summary>
internal static class LogFile
{
    private const long MaxBytes = 1 << 20;

    private static readonly StringBuilder Pending = new();
    private static CappedFile? _file;
    private static (long Millisecond, string Text) _stamp = (0, "");

    public static void Open() => _file = new CappedFile(EngineLog.FilePath, MaxBytes);

    public static void Append(in LogEntry entry)
    {
        if (_file is null)
            return;
        lock (Pending)
            Pending.Append(Stamp()).Append(entry.ToString()).Append('\n');
    }

    public static void Flush()
    {
        lock (Pending)
        {
            if (Pending.Length == 0)
                return;
            _file?.TryAppend(Pending.ToString());
            Pending.Clear();
        }
    }

    public static void Close()
    {
        Flush();
        _file = null;
    }

    /// <summary>One press can log thousands of lines, and writing out the time costs more than all the rest of a line.</summary>
    private static string Stamp()
    {
        var millisecond = WallClock.Provider.GetUtcNow().ToUnixTimeMilliseconds();
        if (millisecond != _stamp.Millisecond)
            _stamp = (millisecond, $"{WallClock.Now:yyyy-MM-dd HH:mm:ss.fff} ");
        return _stamp.Text;
    }
}
