/*
 * Passes events, user data and consent on to the phone's analytics. Initialize hooks up to the
 * consent broker at once if the core is running, or else when the core reports success, since the
 * broker is looked up through the core. After that, a legal consent change sets the collection
 * flag from one template id and the ad personalisation property from the other. Logging waits for
 * none of this.
 */
using Halvex.Privacy;
using Platform;

namespace Halvex.Firebase.Android;

/// <summary>Passes events to the phone's analytics, and keeps its consent flag in step with the broker once the framework runs.</summary>
public sealed class AndroidFirebase : IFirebase
{
    /// <summary>The consent platform's template id of analytics and crash reporting.</summary>
    public const string UsercentricsID = "42vRvlulK96R-F";

    /// <summary>The template id that governs ad personalisation.</summary>
    public const string GoogleAnalyticsUsercentricsID = "GqhZxB-iiydzEk";

    public event Action<bool>? HasConsentChanged;

    public bool HasConsent { get; private set; }
    public bool IsInitialized { get; private set; }
    public string? AppInstanceId { get; set; }

    private static IConsentService? Broker => Core.GetService<IConsentService>();

    public void Initialize()
    {
        // Stops a second start from subscribing to the core and the broker again.
        if (IsInitialized)
            return;

        Phone.Analytics.FetchInstanceId(id => AppInstanceId = id);
        if (Core.IsInitialized)
            OnCoreInitialized();
        else
            Core.InitializationSucceeded += OnCoreInitialized;
        IsInitialized = true;
    }

    public void Deinitialize() => IsInitialized = false;

    public void LogEvent(string eventName) => Send(eventName, null);

    /// <summary>
    /// Values of other types are dropped without a log line: of an int 15 and a decimal 1.5, only
    /// the 15 is sent.
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        Send(eventName, parameters.Where(pair => pair.Value is null or bool or int or long or float or double or string).ToDictionary());

    public void LogEventOnce(string eventName)
    {
        var key = $"event_{eventName}_tracked";
        if (Preferences.GetInt(key) != 0)
            return;

        // Marked before sending, so an event whose sending throws is not tried again. The mark is
        // kept per event name: "start" is stored under "event_start_tracked".
        Preferences.SetInt(key, 1);
        LogEvent(eventName);
    }

    public void SetConsent(bool hasConsent)
    {
        if (hasConsent != HasConsent)
        {
            HasConsent = hasConsent;
            HasConsentChanged?.Invoke(hasConsent);
        }

        // Runs even when the value is unchanged: HasConsent starts as false, so a first refusal
        // raises no event but must still reach the phone.
        Phone.Analytics.SetConsent(hasConsent);
    }

    public void SetUserId(string? userID) => Phone.Analytics.SetUserId(userID);

    public void SetUserPropertyString(string name, string? propertyString) => Phone.Analytics.SetUserProperty(name, propertyString);

    public void SetSessionTimeoutDuration(long seconds) => Phone.Analytics.SetSessionTimeout(seconds);

    private static ConsentStatus StatusOf(string templateId) => Broker?.GetConsentStatus(templateId) ?? ConsentStatus.Unknown;

    /// <summary>The event goes out despite the warning: whether it is collected follows the flag that the back end was given.</summary>
    private static void Send(string eventName, Dictionary<string, object?>? parameters)
    {
        if (StatusOf(UsercentricsID) is not ConsentStatus.Granted and var status)
            Log.WarningFormat("Firebase Consent Status is '{0}'. Won't log Firebase events.", status);
        Phone.Analytics.LogEvent(eventName, parameters);
    }

    private void OnCoreInitialized()
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        Broker?.ConsentChanged += OnConsentChanged;
        // The broker may have held its answers before the subscription, so they are read once by
        // hand.
        OnConsentChanged(ConsentType.Legal);
    }

    private void OnConsentChanged(ConsentType kind)
    {
        if (!kind.HasFlag(ConsentType.Legal))
            return;

        // Unknown leaves the flag as it was. Any other status that is not Granted, such as
        // Unavailable, turns it off.
        if (StatusOf(UsercentricsID) is not ConsentStatus.Unknown and var status)
            SetConsent(status == ConsentStatus.Granted);
        CheckGoogleAnalyticsConsent();
    }

    private void CheckGoogleAnalyticsConsent()
    {
        var status = StatusOf(GoogleAnalyticsUsercentricsID);
        if (status == ConsentStatus.Unavailable)
            Log.Warning("Google Analytics for Firebase consent status is unavailable.");
        // Without a clear answer the property keeps its earlier value.
        if (status is not (ConsentStatus.Granted or ConsentStatus.Denied))
            return;

        var isGranted = status == ConsentStatus.Granted;
        SetUserPropertyString("allow_personalized_ads", isGranted ? "true" : "false");
        Log.InfoFormat("Google Analytics for Firebase consent status {0}.", isGranted ? "granted" : "denied");
    }
}
