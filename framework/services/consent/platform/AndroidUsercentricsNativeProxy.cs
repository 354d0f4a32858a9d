/*
 * Bridges the callback interface of the consent platform to a single delegate. Showing a layer
 * stores the caller's callback and passes this object as listener; the platform later calls
 * ResponseReceived or ResponseFailed, which move to the main thread. There the JSON is parsed into
 * legal consents, or an error result is built, and the stored callback gets it.
 */
using Platform;
using Platform.Consent;

namespace Halvex.Privacy.Usercentrics;

/// <summary>Calls the consent platform, and turns its answer into consent records on the main thread.</summary>
public sealed class AndroidUsercentricsNativeProxy : IConsentListener
{
    /// <summary>
    /// Both layers share this field and a new request replaces it, so an answer goes to the latest
    /// caller. It is not cleared after use.
    /// </summary>
    private Action<ConsentViewResult>? _showCallback;

    private static UsercentricsConfigNode Settings =>
        Core.Config.GetConfigNode<UsercentricsConfigNode>(UsercentricsConfigNode.DefaultConfigKey);

    public void ShowFirstLayerIfNeeded(Action<ConsentViewResult> callback)
    {
        this.Trace();
        // Stored before the platform is called, so an answer that comes at once finds its
        // callback.
        _showCallback = callback;
        var settings = Settings;
        Phone.Consent.ShowFirstLayerIfNeeded(this, settings.shouldPauseGame, (int)settings.popupLayout, settings.forcePopupDisplay);
    }

    public void ShowSecondLayer(Action<ConsentViewResult> callback)
    {
        this.Trace();
        _showCallback = callback;
        Phone.Consent.ShowSecondLayer(this, Settings.shouldPauseGame);
    }

    public void ReinitializeConsent()
    {
        this.Trace();
        Phone.Consent.Reinitialize(Settings.alternativeRuleSetId);
    }

    /// <summary>
    /// The thread of the platform's call is not relied on: parsing, logging and the callback happen
    /// on the main thread.
    /// </summary>
    public void ResponseReceived(string json) => ThreadUtility.ExecuteOnMainThread(() => OnResponseReceived(json));

    public void ResponseFailed(string message) => ThreadUtility.ExecuteOnMainThread(() => OnResponseFailed(message));

    private static List<Consent> Parse(string json)
    {
        // The reader is lenient, and would take an empty or cut-off text for an answer that names no service.
        if (json.Trim() is not ['{', .., '}'] || Json.DeserializeFromString<UsercentricsConsentResult>(json) is not { } answer)
            throw new FormatException("It is not a whole JSON object.");

        Log.InfoFormat("shouldCollectConsent: {0} count: {1}", answer.shouldCollectConsent, answer.consents.Count);
        // An entry with templateId "a" and status true becomes a Granted legal consent for service
        // "a"; false becomes Denied.
        return answer.consents.ConvertAll(entry =>
            new Consent(ConsentType.Legal, entry.templateId, entry.status ? ConsentStatus.Granted : ConsentStatus.Denied));
    }

    private void OnResponseReceived(string json)
    {
        this.Trace();
        Log.Info(json);
        List<Consent> consents;
        try
        {
            // Only the parsing is guarded. With the callback inside the try, an exception thrown
            // by it would be reported as an unreadable answer and invoke it a second time.
            consents = Parse(json);
        }
        catch (Exception error)
        {
            OnResponseFailed($"The consent platform's answer cannot be read. {error.Message}");
            return;
        }

        _showCallback?.Invoke(new ConsentViewResult(consents));
    }

    private void OnResponseFailed(string message)
    {
        Log.ErrorFormat("{0}::{1} Error message: {2}", nameof(AndroidUsercentricsNativeProxy), nameof(OnResponseFailed), message);
        _showCallback?.Invoke(new ConsentViewResult(message));
    }
}

/// <summary>The consent platform's answer.</summary>
public sealed class UsercentricsConsentResult
{
    public List<UsercentricsConsent> consents = [];
    public bool shouldCollectConsent;
}

/// <summary>The decision about one data-processing service.</summary>
public sealed class UsercentricsConsent
{
    public string? templateId;
    public bool status;
}
