namespace Platform.Analytics;

/// <summary>The analytics back end of the framework.</summary>
public interface IAppAnalytics
{
    /// <summary>Answers with the id of this installation.</summary>
    void FetchInstanceId(Action<string> answer);

    /// <param name="parameters">Each value is null, a text, a truth value, or a signed number of 32 or 64 bits.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    void SetConsent(bool isGranted);

    void SetUserId(string? userId);

    void SetUserProperty(string name, string? value);

    void SetSessionTimeout(long seconds);
}
