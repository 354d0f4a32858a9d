using Halvex.Privacy;

namespace Halvex.Firebase;

/// <summary>The framework's one way to the analytics back end.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseService : ICoreService, IAnalyticsLog;

/// <summary>The analytics back end on one kind of device.</summary>
public interface IFirebase : IAnalyticsLog
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();

    void SetSessionTimeoutDuration(long seconds);
}

/// <summary>What the analytics service and the object behind it both offer.</summary>
public interface IAnalyticsLog : IConsentConsumer
{
    /// <summary>Null until the back end has reported it.</summary>
    string? AppInstanceId { get; set; }

    void LogEvent(string eventName);

    /// <param name="parameters">Only null, texts, truth values and signed numbers of 32 or 64 bits are sent.</param>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>Logs the event the first time only, for the life of the installation.</summary>
    void LogEventOnce(string eventName);

    void SetConsent(bool hasConsent);

    void SetUserId(string? userID);

    void SetUserPropertyString(string name, string? propertyString);
}
