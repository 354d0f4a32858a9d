using Platform.Records;

namespace Platform.Analytics;

/// <summary>Writes events to a journal, unless the user has refused analytics.</summary>
public sealed class LocalAppAnalytics : IAppAnalytics
{
    private readonly Journal _journal = new("analytics");

    /// <summary>The latest privacy answer; null before the first.</summary>
    public bool? HasConsent { get; private set; }

    public void FetchInstanceId(Action<string> answer) => MainThread.Post(() => answer(ServiceFiles.Identity("analytics-id")));

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (HasConsent != false)
            _journal.WriteFields($"event {name}", parameters);
    }

    public void SetConsent(bool isGranted) => _journal.Write("consent", HasConsent = isGranted);

    public void SetUserId(string? userId) => _journal.Write("user id set");

    public void SetUserProperty(string name, string? value) => _journal.Write("property", $"{name}={value}");

    public void SetSessionTimeout(long seconds) => _journal.Write("session timeout", seconds);
}
