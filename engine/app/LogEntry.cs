namespace Engine;

/// <summary>One line of the <see cref="EngineLog"/>.</summary>
/// <param name="StackTrace">Where an exception was thrown; otherwise empty.</param>
/// <param name="Context">The object the line is about, if any.</param>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "", object? Context = null)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;

    public override string ToString() =>
        $"{Kind}: {Message}{(Context is null ? "" : $" [{Context}]")}{(StackTrace.Length == 0 ? "" : $"\n{StackTrace}")}";
}

/// <summary>How grave a log line is. Log recordings store these numbers.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
