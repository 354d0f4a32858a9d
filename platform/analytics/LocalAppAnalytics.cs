using Platform.Consent;
using Platform.Records;

namespace Platform.Analytics;

/// <summary>Writes events to a journal while it is told that the user accepts analytics.</summary>
public sealed class LocalAppAnalytics : IAppAnalytics
{
    private readonly ConsentedJournal _journal = new(new Journal("analytics"));

    /// <summary>The latest privacy answer; null before the first.</summary>
    public bool? HasConsent => _journal.HasConsent;

    public void FetchInstanceId(Action<string> answer) => MainThread.Post(() => answer(ServiceFiles.Identity("analytics-id")));

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        _journal.WriteFields($"event {name}", parameters);

    public void SetConsent(bool isGranted) => _journal.SetConsent(isGranted);

    public void SetUserId(string? userId) => _journal.Write("user id set");

    public void SetUserProperty(string name, string? value) => _journal.Write("property", $"{name}={value}");

    public void SetSessionTimeout(long seconds) => _journal.Write("session timeout", seconds);
}
