/*
 * Forwards every member to the one analytics object that FirebaseWrapper holds, and keeps no state
 * of its own. Consent, the instance id and event handlers therefore live in that object and
 * outlast the service. Initialize may find it already started, in which case AndroidFirebase
 * returns at once.
 */
using Halvex.Privacy;

namespace Halvex.Firebase;

/// <summary>Forwards to the analytics object, which lives for the process and may have been started before any service.</summary>
[RequiredServices(typeof(IConsentService))]
public sealed class FirebaseService : CoreService, IFirebaseService
{
    public event Action<bool>? HasConsentChanged
    {
        // Handlers are attached to the process-wide object, so they stay after this service stops
        // until the subscriber removes them.
        add => Firebase.HasConsentChanged += value;
        remove => Firebase.HasConsentChanged -= value;
    }

    public bool HasConsent => Firebase.HasConsent;

    public string? AppInstanceId
    {
        get => Firebase.AppInstanceId;
        set => Firebase.AppInstanceId = value;
    }

    private static IFirebase Firebase => FirebaseWrapper.Firebase;

    public void LogEvent(string eventName) => Firebase.LogEvent(eventName);

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) => Firebase.LogEvent(eventName, parameters);

    public void LogEventOnce(string eventName) => Firebase.LogEventOnce(eventName);

    public void SetConsent(bool hasConsent) => Firebase.SetConsent(hasConsent);

    public void SetUserId(string? userID) => Firebase.SetUserId(userID);

    public void SetUserPropertyString(string name, string? propertyString) => Firebase.SetUserPropertyString(name, propertyString);

    public void SetSessionTimeoutDuration(long seconds) => Firebase.SetSessionTimeoutDuration(seconds);

    protected override void Initialize() => Firebase.Initialize();

    protected override void Deinitialize() => Firebase.Deinitialize();
}

/// <summary>Holds the one <see cref="IFirebase"/> of the process.</summary>
public static class FirebaseWrapper
{
    /// <summary>
    /// Created on first read and then reused. If no implementation is found, Create throws and
    /// nothing is stored, so the next read searches again.
    /// </summary>
    public static IFirebase Firebase => field ??= Implementation.Create<IFirebase>("No Firebase implementation found.");
}
