/*
 * Drives the attribution SDK: Initialize configures it and connects the shared listener, and
 * StartAttributionProvider starts it once both kinds of consent have been asked for. A start that
 * comes too early subscribes to ConsentChanged, and the next change tries again. Depending on the
 * config, the first try comes from Initialize, from SetCustomUserId or from a caller. Events, ad
 * revenue and additional data go straight to the SDK without a check of the started flag.
 */
using System.Globalization;
using Halvex.AdvertisingId;
using Halvex.Firebase;
using Halvex.Metadata;
using Halvex.Privacy;
using Halvex.StoreVariants;
using Platform;
using Platform.Attribution;

namespace Halvex.Attribution.AppsFlyer;

/// <summary>
/// Configures the attribution provider at once and starts it when the user has been asked. It starts on a denial too, since
/// the provider reads the consent platform's decisions itself.
/// </summary>
[RequiredServices(typeof(IConsentService), typeof(IAdvertisingIdService), typeof(IApplicationMetadataService))]
[InitializeAfterServices(typeof(IFirebaseService), typeof(IFirebaseMessagingService))]
public sealed partial class AppsFlyerService : CoreService, IAttributionService
{
    /// <summary>The provider's numbers for the mediations that it knows.</summary>
    private static readonly Dictionary<AdRevenueMediation, int> MediationCodes = new()
    {
        [AdRevenueMediation.LevelPlay] = 2,
        [AdRevenueMediation.AppLovinMax] = 3,
        [AdRevenueMediation.Custom] = 13,
        [AdRevenueMediation.Direct] = 14,
    };

    /// <summary>
    /// Static, so a second service instance in the same process finds the SDK started and does not
    /// start it again.
    /// </summary>
    private static bool _isSdkStarted;

    private AppsFlyerConfigNode _configNode = new();
    private bool _hasCustomUserId;

    public event Action? AttributionProviderStarted;

    public bool IsAttributionProviderStarted => _isSdkStarted;
    public string UniqueDeviceId => Sdk.DeviceId;

    private static IAttributionSdk Sdk => Phone.Attribution;
    private static IConsentService? Broker => Core.GetService<IConsentService>();
    private static IFirebaseService? Analytics => Core.GetService<IFirebaseService>();

    public void StartAttributionProvider()
    {
        if (_isSdkStarted)
            return;

        // Removed first and added back only while consent is missing, so repeated calls leave one
        // subscription, and a successful start leaves none.
        Broker?.ConsentChanged -= OnConsentChanged;
        if (!HasRequiredConsents())
        {
            Broker?.ConsentChanged += OnConsentChanged;
            return;
        }

        Log.Info(this.Line());
        // Set before the SDK and the event are reached, so a handler that calls this method again
        // returns at the first check.
        _isSdkStarted = true;
        // The analytics instance id stands in as customer id only if no custom id was set and the
        // config does not demand one. It is set before Start, so the SDK has it from the
        // beginning.
        if (!_hasCustomUserId && !_configNode.startRequiresCustomUserId && Analytics?.AppInstanceId is { Length: > 0 } instanceId)
            Sdk.SetCustomerUserId(instanceId);
        SetUserInviteAttribution();
        Sdk.Start();
        TrackUninstalls();
        AttributionProviderStarted?.Invoke();
    }

    public void SetCustomUserId(string userId)
    {
        // Remembered even if the start has to wait for consent, so that the later start does not
        // replace this id with the analytics one.
        _hasCustomUserId = true;
        Sdk.SetCustomerUserId(userId);
        if (_configNode is { startAutomatically: true, startRequiresCustomUserId: true })
            StartAttributionProvider();
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) => Sdk.SendEvent(eventName, parameters);

    public void TrackPurchase(double revenue, string currency, string contentId)
    {
        // With the purchase connector on, only the four listed stores go on to send the event; for
        // another store the method returns here. With it off, the event is sent in any store.
        if (_configNode is { usePurchaseConnector: true }
            && _configNode.storeVariant is not (Store.amazon or Store.samsung or Store.huawei or Store.xiaomi))
            return;

        // The invariant culture fixes the decimal separator: 4.99 is sent as "4.99" even on a
        // device whose locale writes "4,99".
        SendEvent("af_purchase", new Dictionary<string, string>
        {
            ["af_currency"] = currency,
            ["af_revenue"] = revenue.ToString("G15", CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
            ["af_content_id"] = contentId,
        });
    }

    public void LogAdRevenue(
        string? network, AdRevenueMediation mediation, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters)
    {
        // A mediation without a code, such as Other, is logged and its revenue is not sent.
        if (MediationCodes.TryGetValue(mediation, out var code))
            Sdk.LogAdRevenue(new AdRevenue(network, code, currency, revenue), parameters);
        else
            Log.Warning(this.Line("AppsFlyer will not log ad revenue for mediation type other."));
    }

    public void SetAdditionalData(IReadOnlyDictionary<string, string>? data)
    {
        if (data is { Count: > 0 })
            Sdk.SetAdditionalData(data);
        else
            Log.Warning(this.Line("Additional data is empty."));
    }

    protected override void Initialize()
    {
        _configNode = Core.Config.GetConfigNode<AppsFlyerConfigNode>(AppsFlyerConfigNode.DefaultConfigKey);
        var listener = AppsFlyerListener.Instance;
        // Subscribed before Sdk.Initialize receives the listener, so a callback that comes during
        // that call already finds its handlers.
        listener.ConversionDataSuccess += OnConversionDataSuccess;
        listener.ConversionDataFail += OnConversionDataFail;

        Sdk.Initialize(_configNode.devKey, Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier, listener);
        Sdk.SetDebug(_configNode.debugMode);
        Sdk.EnableConsentDataCollection();
        InitAppsFlyerPurchaseConnector();
        // Otherwise the start is left to SetCustomUserId or, with startAutomatically off, to
        // whoever calls StartAttributionProvider.
        if (_configNode is { startAutomatically: true, startRequiresCustomUserId: false })
            StartAttributionProvider();
    }

    protected override void Deinitialize()
    {
        // The listener outlives this service, so a handler left on it would keep this instance
        // alive and receiving callbacks.
        AppsFlyerListener.Instance.ConversionDataSuccess -= OnConversionDataSuccess;
        AppsFlyerListener.Instance.ConversionDataFail -= OnConversionDataFail;
        Broker?.ConsentChanged -= OnConsentChanged;
    }

    private static void TrackUninstalls()
    {
        var messaging = Core.GetService<IFirebaseMessagingService>();
        // A push token that is already known is handed over at once; otherwise TokenReceived
        // delivers it later. Without a messaging service nothing happens.
        if (messaging?.PushToken is { Length: > 0 } token)
            Sdk.SetUninstallToken(token);
        else
            messaging?.TokenReceived += Sdk.SetUninstallToken;
    }

    private void InitAppsFlyerPurchaseConnector()
    {
        if (!_configNode.usePurchaseConnector)
            Log.Warning(this.Line("Purchase Connector will not be initialized, because Purchase Connector is turned off in Config Node."));
        else if (!Sdk.HasBilling)
            Log.Info(this.Line("BillingClientStateListener Not Exist, tracking In App Purchases will not be possible."));
        else
            Sdk.ObservePurchases(AppsFlyerListener.Instance, _configNode.purchaseConnectorSandbox);
    }

    private bool HasRequiredConsents()
    {
        // All needs both flags: after only the legal view was shown this is still false, and the
        // start waits.
        if (Broker is not { } broker || !broker.DidAskForConsent(ConsentType.All))
            return false;

        var status = broker.GetAdvertisingIdStatus();
        if (status == ConsentStatus.Unavailable)
        {
            Log.Warning(this.Line("Advertising ID Consent Status Unavailable. " +
                "Check Consent Service configuration AppsFlyer required Advertising Id consent for proper working."));
        }

        // A kind counts as asked while its view is still open, so Unknown here holds the start
        // back until there is an answer. Granted, Denied and Unavailable let it go on.
        return status != ConsentStatus.Unknown;
    }

    /// <summary>
    /// The kind is ignored because the whole condition is checked again. If legal consent is
    /// answered first, this call only renews the subscription, and the advertising answer then
    /// starts the SDK.
    /// </summary>
    private void OnConsentChanged(ConsentType kind) => StartAttributionProvider();

    private void SetUserInviteAttribution()
    {
        if (_configNode is not { userInviteAttribution: true, oneLinkId: { Length: > 0 } linkId })
            return;

        Log.Info(this.Line(linkId));
        Sdk.SetInviteLinkId(linkId);
    }
}
