/*
 * Sends an entry to LogFile on the calling thread first, then to the Written listeners on the main
 * thread. The shorthand methods only build an entry for Write, which announces it directly when on
 * the main thread and otherwise posts the announcement there. LogFile drops entries until it is
 * open and holds the others in memory until its next flush.
 */
namespace Engine;

/// <summary>The log that everything writes to. Any thread may write; listeners hear on the main thread.</summary>
public static class EngineLog
{
    public const string FileName = "engine.log";

    public static event Action<LogEntry>? Written;

    /// <summary>Where the log is kept on disk.</summary>
    public static string FilePath => DataFolder.PathOf(FileName);

    public static void Info(string message, object? context = null) => Write(new LogEntry(LogKind.Log, message, Context: context));

    public static void Warning(string message, object? context = null) => Write(new LogEntry(LogKind.Warning, message, Context: context));

    public static void Error(string message, object? context = null) => Write(new LogEntry(LogKind.Error, message, Context: context));

    public static void Exception(Exception exception, object? context = null)
    {
        // An exception that was never thrown has a null stack trace, which the concatenation below
        // turns into an empty string.
        var cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Write(new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause, context));
    }

    public static void Write(LogEntry entry)
    {
        LogFile.Append(entry);
        if (MainThread.IsCurrent)
            Announce(entry);
        else
            AnnounceLater(entry);
    }

    private static void AnnounceLater(LogEntry entry) => MainThread.Post(() => Announce(entry));

    private static void Announce(LogEntry entry)
    {
        // Calls the listeners one by one, so that one that throws does not keep the entry from
        // those after it.
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception exception)
            {
                // Announcing this one too would call the failing listener again.
                LogFile.Append(new LogEntry(LogKind.Exception, exception.ToString()));
            }
        }
    }
}
