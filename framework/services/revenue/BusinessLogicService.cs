/*
 * Creates the trackers for purchases, ad impressions and ad analytics, and feeds them from the
 * events of the other services. Initialize creates the trackers first, then requests the remote
 * configuration and subscribes; Deinitialize removes the same handlers. Services that are absent
 * are skipped. Purchases pass a filter before they are counted, ad results are sorted into
 * displays and failures, and remote values are handed to the two revenue trackers whenever they
 * are fetched or updated.
 */
using Halvex.Advertisements;
using Halvex.Attribution;
using Halvex.BusinessLogic.Configuration;
using Halvex.Facebook;
using Halvex.Firebase;
using Halvex.InAppPurchases;

namespace Halvex.BusinessLogic;

/// <summary>Connects the three trackers to whichever of the services they listen to exist.</summary>
[InitializeAfterServices(
    typeof(IAttributionService),
    typeof(IFacebookService),
    typeof(IFirebaseRemoteConfigService),
    typeof(IInAppPurchasesService),
    typeof(IAdvertisementsService))]
public sealed class BusinessLogicService : CoreService, IBusinessLogicService
{
    public const string RewardedAdType = "rewarded";
    public const string InterstitalAdType = "interstitial";

    private BusinessLogicConfigNode _configNode = null!;

    /// <summary>The remote service's live values, from the first fetch that succeeds.</summary>
    private IReadOnlyDictionary<string, string>? _remoteConfig;

    public IapRevenueTracking? IapRevenueTracking { get; private set; }
    public AdImpressionTracking? AdImpressionTracking { get; private set; }
    public BasicAnalyticsTracking? AnalyticsTracking { get; private set; }

    private static IFirebaseRemoteConfigService? Remote => Core.GetService<IFirebaseRemoteConfigService>();
    private static IInAppPurchasesService? Purchases => Core.GetService<IInAppPurchasesService>();
    private static IAdvertisementsService? Ads => Core.GetService<IAdvertisementsService>();

    public void TrackCustomAdImpression(IAdImpressionInfo adImpressionInfo) => AdImpressionTracking?.TrackAdImpression(adImpressionInfo);

    public void TrackCustomPurchase(double revenue, string currency, string contentId) => IapRevenueTracking?.TrackCustomPurchase();

    protected override void Initialize()
    {
        _configNode = Core.Config.GetConfigNode<BusinessLogicConfigNode>(BusinessLogicConfigNode.ConfigKey);
        // The trackers have to exist before anything is subscribed, since their methods serve as
        // event handlers below.
        IapRevenueTracking = new IapRevenueTracking(_configNode);
        AdImpressionTracking = new AdImpressionTracking(_configNode);
        AnalyticsTracking = new BasicAnalyticsTracking();

        if (_configNode.importFirebaseConfig)
        {
            // On failure ApplyRemoteConfig is called directly. It does nothing unless an earlier
            // success has set _remoteConfig, so the trackers keep the configuration they were
            // created with.
            Remote?.FetchRemoteConfig(RemoteConfigFetched, ApplyRemoteConfig);
            Remote?.RemoteConfigUpdated += RemoteConfigUpdated;
        }

        Purchases?.PurchaseUpdated += PurchaseUpdated;
        Purchases?.SubscriptionRenewed += SubscriptionUpdated;
        Ads?.AdImpression += AdImpressionTracking.TrackAdImpression;
        FollowConversion(AnalyticsTracking);
        Ads?.GetInterstitialController()?.Finished += InterstitialFinished;
        // Rewarded ads count as filled when they become ready; interstitials are followed only for
        // their results.
        Ads?.GetRewardedController()?.Ready += RewardedReady;
        Ads?.GetRewardedController()?.Finished += RewardedFinished;
    }

    protected override void Deinitialize()
    {
        Remote?.RemoteConfigUpdated -= RemoteConfigUpdated;
        Purchases?.PurchaseUpdated -= PurchaseUpdated;
        Purchases?.SubscriptionRenewed -= SubscriptionUpdated;
        // Removing a handler works only with the tracker instance that was subscribed, so the
        // properties must not be replaced or cleared before this. Initialize must also have run if
        // the service exists, as a handler cannot be formed from a null tracker.
        Ads?.AdImpression -= AdImpressionTracking!.TrackAdImpression;
        Destinations.Attribution?.ConversionDataReceived -= AnalyticsTracking!.ConversionDataReceived;
        Destinations.Attribution?.ConversionDataFailed -= AnalyticsTracking!.ConversionDataFail;
        Ads?.GetInterstitialController()?.Finished -= InterstitialFinished;
        Ads?.GetRewardedController()?.Ready -= RewardedReady;
        Ads?.GetRewardedController()?.Finished -= RewardedFinished;
    }

    private static void FollowConversion(BasicAnalyticsTracking tracker)
    {
        if (Destinations.Attribution is not { } attribution)
            return;

        // The conversion outcome may have arrived before this service started, and its event would
        // then be missed. A known outcome is therefore replayed to the tracker once, before it
        // subscribes to later ones; with any other status it only subscribes.
        if (attribution.ConversionDataStatus == ConversionStatus.Received)
            tracker.ConversionDataReceived(attribution.ConversionData);
        else if (attribution.ConversionDataStatus == ConversionStatus.Failed)
            tracker.ConversionDataFail("Error conversion status have status failed.");
        attribution.ConversionDataReceived += tracker.ConversionDataReceived;
        attribution.ConversionDataFailed += tracker.ConversionDataFail;
    }

    private void RemoteConfigFetched(IReadOnlyDictionary<string, string> values)
    {
        _remoteConfig = values;
        ApplyRemoteConfig();
    }

    /// <summary>
    /// The arguments can be ignored because _remoteConfig already refers to the live values.
    /// Updates that come before the first successful fetch have no effect, as the field is still
    /// null.
    /// </summary>
    private void RemoteConfigUpdated(IReadOnlyDictionary<string, string> values, IReadOnlyList<string> changedKeys) => ApplyRemoteConfig();

    private void ApplyRemoteConfig()
    {
        if (!_configNode.importFirebaseConfig || _remoteConfig is null)
            return;

        // This runs again after each update, so SetConfiguration has to cope with repeated calls
        // on the same tracker.
        IapRevenueTracking?.SetConfiguration(_remoteConfig);
        AdImpressionTracking?.SetConfiguration(_remoteConfig);
    }

    private void PurchaseUpdated(IPurchase purchase)
    {
        // Subscriptions are left to SubscriptionUpdated, so one that is reported through both
        // events is counted once. Restored purchases are skipped because they bring no new
        // revenue.
        if (!purchase.Restored && purchase.Product.Type != ProductType.Subscription)
            Count(purchase, nameof(PurchaseUpdated));
    }

    private void SubscriptionUpdated(IPurchase purchase)
    {
        if (purchase.Product.Type == ProductType.Subscription)
            Count(purchase, nameof(SubscriptionUpdated));
    }

    private void Count(IPurchase purchase, string occasion)
    {
        // Both conditions are needed to leave out a sandbox purchase: with debugMode off, a
        // sandboxed purchase that succeeded is counted like a real one.
        if (purchase.State != PurchaseState.Succeeded || (purchase.Sandboxed && _configNode.debugMode))
            return;

        Log.Info(this.Line($"{occasion} {purchase.Product.Id}, BaseCost => {purchase.BaseCost}", occasion));
        IapRevenueTracking?.TrackPurchase(purchase);
    }

    private void RewardedReady() => AnalyticsTracking?.TrackAdFill(RewardedAdType);

    private void RewardedFinished(IRewardedAdResult result) => TrackResult(RewardedAdType, result);

    private void InterstitialFinished(IInterstitialAdResult result) => TrackResult(InterstitalAdType, result);

    // A show that ended without a result counts as a failed one.
    private void TrackResult(string adType, IAdResult? result)
    {
        // A null result fails the pattern too and is tracked with a null placement, while an
        // unsuccessful result keeps its own.
        if (result is { WasSuccess: true })
            AnalyticsTracking?.TrackAdDisplay(adType, result.Placement);
        else
            AnalyticsTracking?.TrackAdFail(adType, result?.Placement);
    }
}
