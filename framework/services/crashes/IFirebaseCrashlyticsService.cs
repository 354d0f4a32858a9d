namespace Halvex.Firebase;

/// <summary>Crash reporting, which follows the user's answer about analytics.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseCrashlyticsService : ICoreService
{
    void SetCustomKey(string key, string value);

    void SetCustomKey(string key, int value);

    void SetCustomKey(string key, float value);

    void SetCustomKey(string key, bool value);

    void LogMessage(string message);

    void SetUserId(string? identifier);

    void LogException(Exception ex);

    /// <summary>Cannot switch collection on for a user who has not granted it; the wish is kept for a grant that comes later.</summary>
    void SetCrashlyticsCollectionEnabled(bool enabled);
}
