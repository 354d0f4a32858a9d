/*
 * Decides when the social network's service starts and keeps its consent settings current.
 * Initialize subscribes to the consent service and tries to start at once; if the advertising
 * identifier's status is still unknown, a later ConsentChanged tries again. InitializeSdk starts
 * the network's service, and OnInitComplete then passes on the consents, activates the app,
 * empties the event queue and raises SdkInitialized, in that order. The requests in the other half
 * of the class depend on IsSdkInitialized.
 */
using Halvex.AdvertisingId;
using Halvex.Facebook.Configuration;
using Halvex.Privacy;
using Platform;
using Platform.Social;

namespace Halvex.Facebook;

/// <summary>
/// Starts the social network's service once the advertising identifier's consent is known, and passes every answer on to it.
/// </summary>
[InitializeAfterServices(typeof(IConsentService), typeof(IAdvertisingIdService))]
public sealed partial class FacebookService : CoreService, IFacebookService
{
    /// <summary>The consent platform's template id of the social network.</summary>
    public const string UsercentricsServiceId = "ocv9HNX_g";

    /// <summary>
    /// Starts as a default node, so that InitializeSdk finds settings even when called before
    /// Initialize has read the configured ones.
    /// </summary>
    private FacebookConfigNode _configNode = new();
    private IConsentService? _broker;
    private bool _initStarted;

    public event Action? SdkInitialized;
    public event Action? ViewWillShow;
    public event Action? ViewClosed;

    public bool IsSdkInitialized => Sdk.IsInitialized;
    public bool IsLoggedIn => Sdk.IsLoggedIn;

    private static ISocialSdk Sdk => Phone.Social;

    /// <summary>
    /// Without a consent service the status is Unknown, which rules out an automatic start and
    /// leaves only a direct call to InitializeSdk.
    /// </summary>
    private ConsentStatus AdvertisingIdStatus => _broker?.GetAdvertisingIdStatus() ?? ConsentStatus.Unknown;

    public void InitializeSdk()
    {
        if (_initStarted)
            return;

        // Set before the start, which completes through a callback, so that further calls in the
        // meantime do not start it twice.
        _initStarted = true;
        if (IsSdkInitialized)
        {
            // The game was first to start it, and has told it nothing about consent.
            OnInitComplete();
            return;
        }

        Sdk.Initialize(OnInitComplete, new SocialOptions(_configNode.appId, _configNode.clientToken)
        {
            SetsCookie = _configNode.cookie,
            Logs = Log.CanDisplayLog(0, Severity.Info),
            RestoresLogin = _configNode.status,
            ParsesMarkup = _configNode.xfbml,
            SendsRequestsWithoutAsking = true,
            Locale = "en_US",
            GameHidden = OnHideGame,
        });
    }

    protected override void Initialize()
    {
        _configNode = Core.Config.GetConfigNode<FacebookConfigNode>(FacebookConfigNode.DefaultConfigKey);
        _broker = Core.GetService<IConsentService>();
        _broker?.AskForConsentFailed += ConsentFailed;
        _broker?.ConsentChanged += ConsentChanged;
        // The status may already be known by now, in which case no change would come to trigger
        // the start.
        StartIfAllowed();
    }

    protected override void Deinitialize()
    {
        _broker?.AskForConsentFailed -= ConsentFailed;
        _broker?.ConsentChanged -= ConsentChanged;
    }

    private void StartIfAllowed()
    {
        if (!_initStarted && _configNode.initializeAutomatically && HasAdvertisingIdConsents())
            InitializeSdk();
    }

    private bool HasAdvertisingIdConsents()
    {
        if (AdvertisingIdStatus == ConsentStatus.Unavailable)
        {
            Log.Warning(this.Line("Advertising ID Consent Status Unavailable. " +
                "Check Consent Service configuration, Facebook required Advertising Id consent for proper working."));
        }

        // A known answer is enough, not a favourable one: Denied and Unavailable also let the
        // start go ahead, and only Unknown holds it back.
        return AdvertisingIdStatus != ConsentStatus.Unknown;
    }

    private void OnInitComplete()
    {
        Log.Info(this.Line());
        // If the start did not succeed this goes back to false, so a later call or consent change
        // can try again.
        _initStarted = IsSdkInitialized;
        // Both consents go first, so that the activation and the queued events fall under the
        // player's current choices. Changes made during the start are covered, because the
        // statuses are read here.
        SetLegalConsent();
        SetAdvertisingIdConsent();
        Sdk.ActivateApp();
        ResolveEventQueue();
        SdkInitialized?.Invoke();
    }

    private void SetLegalConsent()
    {
        var status = _broker?.GetConsentStatus(UsercentricsServiceId) ?? ConsentStatus.Unknown;
        Log.Info(this.Line(status));
        if (status == ConsentStatus.Granted)
            Sdk.SetDataProcessingOptions([]);
        // Set in both directions, so withdrawing consent turns automatic logging off again. A
        // status that is unknown, or a missing consent service, also turns it off.
        Sdk.SetAutomaticEventLogging(status == ConsentStatus.Granted);
    }

    private void SetAdvertisingIdConsent()
    {
        var status = AdvertisingIdStatus;
        Log.Info(this.Line(status));
        // Only a clear answer is passed on; with any other status the tracking setting is left as
        // it was.
        if (status is ConsentStatus.Granted or ConsentStatus.Denied)
            Sdk.SetAdvertiserTracking(status == ConsentStatus.Granted);
    }

    private void ConsentChanged(ConsentType type)
    {
        // Before the start there is nothing to update, since OnInitComplete reads the status
        // itself.
        if (IsSdkInitialized && type == ConsentType.Legal)
            SetLegalConsent();
        if (type != ConsentType.AdvertisingIdentifier)
            return;

        if (IsSdkInitialized)
            SetAdvertisingIdConsent();
        // Starts what had been waiting for this answer. It also covers a network service that the
        // game started itself, as _initStarted is then still false and OnInitComplete has yet to
        // run.
        StartIfAllowed();
    }

    private void ConsentFailed(string error) => Log.Info(this.Line(error));

    /// <summary>
    /// Hiding the game means that a view of the network is about to cover it, and its return means
    /// that the view has closed.
    /// </summary>
    private void OnHideGame(bool isHidden)
    {
        Log.Info(this.Line(isHidden));
        (isHidden ? ViewWillShow : ViewClosed)?.Invoke();
    }
}
