using Halvex.Privacy;
using Platform;

namespace Halvex.Firebase.Android;

/// <summary>Forwards to the phone's crash reporter.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseCrashlyticsService : CoreService, IFirebaseCrashlyticsService
{
    private IConsentService? _broker;

    /// <summary>What the game last asked for; until it asks, a grant switches collection on by itself.</summary>
    private bool _isWanted = true;

    private ConsentStatus Status => _broker?.GetConsentStatus(AndroidFirebase.UsercentricsID) ?? ConsentStatus.Unknown;

    public void SetCustomKey(string key, string value) => Phone.Crashes.SetCustomKey(key, value);

    public void SetCustomKey(string key, int value) => Phone.Crashes.SetCustomKey(key, value);

    public void SetCustomKey(string key, float value) => Phone.Crashes.SetCustomKey(key, value);

    public void SetCustomKey(string key, bool value) => Phone.Crashes.SetCustomKey(key, value);

    public void LogMessage(string message) => Phone.Crashes.LogMessage(message);

    public void SetUserId(string? identifier) => Phone.Crashes.SetUserId(identifier);

    public void LogException(Exception ex) => Phone.Crashes.LogException(ex);

    /// <summary>
    /// Collection is on only while the user's answer is a grant: before the answer, and for a user whose answer cannot be read, the
    /// wish is kept until a grant comes.
    /// </summary>
    public void SetCrashlyticsCollectionEnabled(bool enabled)
    {
        _isWanted = enabled;
        Phone.Crashes.SetCollectionEnabled(enabled && Status == ConsentStatus.Granted);
    }

    protected override void Initialize()
    {
        _broker = Core.GetService<IConsentService>();
        _broker?.ConsentChanged += OnConsentChanged;
        OnConsentChanged(ConsentType.Legal);
    }

    protected override void Deinitialize() => _broker?.ConsentChanged -= OnConsentChanged;

    private void OnConsentChanged(ConsentType kind)
    {
        if (kind.HasFlag(ConsentType.Legal) && Status is ConsentStatus.Granted or ConsentStatus.Denied)
            Phone.Crashes.SetCollectionEnabled(_isWanted && Status == ConsentStatus.Granted);
    }
}
