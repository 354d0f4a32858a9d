/*
 * Turns each paid impression into analytics and attribution events, and into further events when
 * the total ad revenue passes certain amounts. TrackAdImpression moves to the main thread, adds
 * the revenue to one stored total, and lets three calculators compare their own lists with it. The
 * dynamic threshold is checked after them. SetConfiguration supplies the source filters and the
 * dynamic threshold from remote values; until then the filters let every source pass and no
 * dynamic event is sent.
 */
using System.Globalization;
using Halvex.Advertisements;
using Halvex.Advertisements.LevelPlay;
using Halvex.Attribution;
using Halvex.BusinessLogic.Configuration;

namespace Halvex.BusinessLogic;

/// <summary>Reports every paid impression, adds up the ad revenue and announces the thresholds that it passes.</summary>
public sealed class AdImpressionTracking
{
    private const string Currency = "USD";
    private const double DefaultDynamicThreshold = 0.05;

    private readonly LifetimeRevenue _lifetimeRevenue = new("QX_LIFETIME_REVENUE");
    /// <summary>
    /// The prefix picks the remote keys, here FB_REVENUE_WHITELIST and FB_REVENUE_BLACKLIST.
    /// </summary>
    private readonly SourceFilter _socialFilter = new("IsFbWhitelisted", "FB");
    private readonly SourceFilter _attributionFilter = new("IsMmpWhitelisted", "AF");
    private readonly ThresholdCalculator _analyticsThresholds;
    private readonly ThresholdCalculator _attributionThresholds;
    private readonly ThresholdCalculator _socialThresholds;

    // The dynamic threshold is one more amount, set remotely. Its switches are never turned off again.
    private double _dynamicThreshold = DefaultDynamicThreshold;
    private bool _sendsDynamicToSocial;
    private bool _sendsDynamicToAttribution;
    /// <summary>
    /// Holds the dynamic event back once the amount is passed; worked out anew when remote values
    /// are read while a switch is on.
    /// </summary>
    private bool _wasDynamicReached;

    public AdImpressionTracking(BusinessLogicConfigNode config)
    {
        _analyticsThresholds = new ThresholdCalculator(_lifetimeRevenue, config.firebaseAdRevenueThresholds);
        _attributionThresholds = new ThresholdCalculator(_lifetimeRevenue, config.mmpAdRevenueThresholds);
        _socialThresholds = new ThresholdCalculator(_lifetimeRevenue, config.facebookAdRevenueThresholds);
        _wasDynamicReached = IsDynamicReached;
    }

    public EventHistory EventHistory { get; } = new(nameof(AdImpressionTracking));

    private bool IsDynamicReached => _dynamicThreshold <= _lifetimeRevenue.Revenue;
    private bool SendsDynamic => _sendsDynamicToSocial || _sendsDynamicToAttribution;

    public void SetConfiguration(IReadOnlyDictionary<string, string> remoteValues)
    {
        _socialFilter.Read(remoteValues);
        _attributionFilter.Read(remoteValues);
        PrepareDynamicAdRevenue(remoteValues);
        // Can only turn announcements on: a missing key or any other value leaves the configured
        // flag as it is.
        if (remoteValues.IsTrue("AF_TRACKING_IMPRESSION"))
            _attributionThresholds.EventsEnabled = true;
    }

    public void TrackAdImpression(IAdImpressionInfo impression)
    {
        // The total and the calculators' indexes change without locks, so a call from another
        // thread posts itself to the main thread and returns before anything is counted.
        if (!MainThread.IsCurrent)
        {
            MainThread.Post(() => TrackAdImpression(impression));
            return;
        }

        SendEventsWithAdRevenue(impression.Revenue);
        var mediation = MediationOf(impression);
        Destinations.Analytics?.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = mediation == AdRevenueMediation.LevelPlay ? "ironSource" : "appLovinMAX",
            ["ad_source"] = impression.AdNetwork,
            ["ad_format"] = impression.AdFormat,
            ["ad_unit_name"] = impression.Placement,
            ["currency"] = Currency,
            ["value"] = impression.Revenue,
        });
        var parameters = new Dictionary<string, string> { ["ad_unit"] = impression.AdFormat ?? "" };
        Destinations.Attribution?.LogAdRevenue(impression.AdNetwork, mediation, impression.Revenue, Currency, parameters);
        EventHistory.AddToHistory(
            $"ad impression :{impression.AdFormat} revenue {impression.Revenue:G15} ({mediation}/{impression.AdNetwork}) ");
    }

    /// <summary>
    /// A null or unfamiliar mediation name falls through to Custom.
    /// </summary>
    private static AdRevenueMediation MediationOf(IAdImpressionInfo impression) => impression.Mediation switch
    {
        LevelPlayUtils.MediationName => AdRevenueMediation.LevelPlay,
        CustomAdImpressionInfo.AppLovinMaxName => AdRevenueMediation.AppLovinMax,
        _ => AdRevenueMediation.Custom,
    };

    /// <summary>
    /// Puts an underscore in place of the decimal point: 0.05 with G7 gives 0_05, and 2.5 with 0.00
    /// gives 2_50. The invariant culture matters, since another one could write a comma that
    /// Replace would miss.
    /// </summary>
    private static string InEventName(float amount, string format) =>
        amount.ToString(format, CultureInfo.InvariantCulture).Replace('.', '_');

    private static string RevenueOver(float amount) => $"ad_revenue_over_{InEventName(amount, "G7")}";

    private void PrepareDynamicAdRevenue(IReadOnlyDictionary<string, string> remoteValues)
    {
        _sendsDynamicToSocial |= remoteValues.IsTrue("AD_REVENUE_DYNAMIC_FB");
        _sendsDynamicToAttribution |= remoteValues.IsTrue("AD_REVENUE_DYNAMIC_MMP");
        if (!SendsDynamic)
            return;

        // Without the key the amount in use stays; an unreadable value brings back the default of
        // 0.05.
        if (remoteValues.TryGetValue("AD_REVENUE_DYNAMIC_THRESHOLD", out var text))
            _dynamicThreshold = LifetimeRevenue.ParseAmount(text) ?? DefaultDynamicThreshold;
        // An amount that the total already covers counts as reached and stays silent. With 0.30
        // earned, 0.25 sends nothing, while 0.50 is announced once the total gets there.
        _wasDynamicReached = IsDynamicReached;
    }

    private void SendEventsWithAdRevenue(double revenue)
    {
        // Has to come first: the three calculators and the dynamic check all compare against the
        // total raised here.
        _lifetimeRevenue.Increase(revenue);
        _analyticsThresholds.CalculateThreshold(AnnounceToAnalytics);
        _attributionThresholds.CalculateThreshold(AnnounceToAttribution);
        _socialThresholds.CalculateThreshold(AnnounceToSocial);
        SendDynamicAdRevenueEvent();
    }

    private void AnnounceToAnalytics(float amount)
    {
        EventHistory.AddToHistory($"firebase: ad_revenue_over_{amount:G7}");
        Destinations.Analytics?.LogEventOnce(RevenueOver(amount));
    }

    private void AnnounceToAttribution(float amount)
    {
        // The calculator has already moved past this amount, so one that is blocked here is not
        // sent later, even if the source or the lists change.
        if (!_attributionFilter.Passes())
            return;

        Destinations.Attribution?.SendEvent(RevenueOver(amount));
        EventHistory.AddToHistory($"ad_revenue_over_{amount:G7}");
    }

    private void AnnounceToSocial(float amount)
    {
        // Two decimals are always written, so 5 is sent as ad_revenue_5_00_usd.
        if (_socialFilter.Passes())
            Destinations.Social?.LogEvent($"ad_revenue_{InEventName(amount, "0.00")}_usd");
    }

    private void SendDynamicAdRevenueEvent()
    {
        const string SocialEvent = "ad_revenue_dynamic_fb", AttributionEvent = "ad_revenue_dynamic_mmp";
        if (_wasDynamicReached || !SendsDynamic || !IsDynamicReached)
            return;

        // One flag serves both destinations, so a switch turned on after the amount was passed
        // brings no late event.
        _wasDynamicReached = true;
        if (_sendsDynamicToSocial)
        {
            Destinations.Social?.LogEvent(SocialEvent);
            EventHistory.AddToHistory(SocialEvent);
        }

        if (_sendsDynamicToAttribution)
        {
            Destinations.Attribution?.SendEvent(AttributionEvent);
            EventHistory.AddToHistory(AttributionEvent);
        }
    }
}
