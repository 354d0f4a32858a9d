using System.Text;

namespace Engine;

/// <summary>The log on disk, written once a frame.</summary>
internal static class LogFile
{
    private const long MaxBytes = 1 << 20;

    private static readonly StringBuilder Pending = new();
    private static CappedFile? _file;

    public static void Open() => _file = new CappedFile(EngineLog.FilePath, MaxBytes);

    public static void Append(in LogEntry entry)
    {
        if (_file is null)
            return;
        lock (Pending)
            Pending.Append($"{WallClock.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n");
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
}
