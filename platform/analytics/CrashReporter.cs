using Platform.Records;

namespace Platform.Analytics;

/// <summary>Collects what helps to explain a crash.</summary>
public interface ICrashReporter
{
    void SetCollectionEnabled(bool isEnabled);

    void SetCustomKey(string key, object? value);

    void SetUserId(string? userId);

    void LogMessage(string message);

    void LogException(Exception exception);
}

/// <summary>Writes reports to a journal while collection is on. Keys are held back until there is a report to go with.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    private readonly Journal _journal = new("crashes");
    private readonly Dictionary<string, object?> _keys = [];

    public bool IsCollecting { get; private set; }

    public void SetCollectionEnabled(bool isEnabled) => _journal.Write("collection", IsCollecting = isEnabled);

    public void SetCustomKey(string key, object? value) => _keys[key] = value;

    public void SetUserId(string? userId) => _journal.Write("user id set");

    public void LogMessage(string message) => Report($"message {message}");

    public void LogException(Exception exception) => Report($"exception {exception}");

    private void Report(string text)
    {
        if (IsCollecting)
            _journal.WriteFields(text, _keys);
    }
}
