/*
 * Keeps a stored total of purchase costs and compares it with two lists of amounts, one for
 * attribution and one for the social network. TrackPurchase raises the total and then lets both
 * calculators announce what was passed. SetConfiguration can replace either list with a remote
 * one, while TrackCustomPurchase sends the purchase event without touching the total.
 */
using System.Globalization;
using Halvex.BusinessLogic.Configuration;
using Halvex.InAppPurchases;

namespace Halvex.BusinessLogic;

/// <summary>Adds up the purchase revenue, whatever its currency, and announces the thresholds that it passes.</summary>
public sealed class IapRevenueTracking
{
    private const string PurchaseEvent = "custom_iap_fb_sdk";

    private readonly LifetimeRevenue _lifetimeRevenue = new("QX_LIFETIME_IAP_REVENUE");
    private readonly ThresholdCalculator _attributionThresholds;
    private readonly ThresholdCalculator _socialThresholds;

    public IapRevenueTracking(BusinessLogicConfigNode config)
    {
        _attributionThresholds = new ThresholdCalculator(_lifetimeRevenue, config.mmpIapRevenueThresholds);
        _socialThresholds = new ThresholdCalculator(_lifetimeRevenue, config.facebookIapRevenueThresholds);
    }

    public EventHistory EventHistory { get; } = new(nameof(IapRevenueTracking));

    public void SetConfiguration(IReadOnlyDictionary<string, string> remoteValues)
    {
        ReadThresholdList(remoteValues, "IAP_REVENUE_FB_THRESHOLD_LIST", _socialThresholds);
        ReadThresholdList(remoteValues, "IAP_REVENUE_MMP_THRESHOLD_LIST", _attributionThresholds);
    }

    public void TrackPurchase(IPurchase purchase)
    {
        // A cost that cannot be read adds nothing, yet the purchase event below still goes out.
        if (LifetimeRevenue.ParseAmount(purchase.BaseCost) is { } cost)
            _lifetimeRevenue.Increase(cost);
        Destinations.Social?.LogEvent(PurchaseEvent);
        _attributionThresholds.CalculateThreshold(amount => Announce(amount, "mmp", name => Destinations.Attribution?.SendEvent(name)));
        _socialThresholds.CalculateThreshold(amount => Announce(amount, "fb", name => Destinations.Social?.LogEvent(name)));
    }

    public void TrackCustomPurchase()
    {
        Destinations.Social?.LogEvent(PurchaseEvent);
        EventHistory.AddToHistory(PurchaseEvent);
    }

    /// <summary>The amounts keep the order they are given in.</summary>
    private static void ReadThresholdList(IReadOnlyDictionary<string, string> remoteValues, string key, ThresholdCalculator calculator)
    {
        // Without the key the present list stays. A key with an empty value leaves only the
        // starting 0, which announces nothing.
        if (!remoteValues.ContainsKey(key))
            return;

        // Unreadable items become 0 and are dropped along with zeros and negative amounts: 0.99,
        // x, 4.99 gives 0.99 and 4.99.
        var amounts = remoteValues.ItemsOf(key).Select(item => (float)(LifetimeRevenue.ParseAmount(item) ?? 0)).Where(amount => amount > 0);
        // The new configuration has its events on, and the calculator catches up in silence, so
        // amounts already earned are not announced.
        calculator.UpdateConfiguration(new ThresholdCalculatorConfiguration { thresholds = [0, .. amounts] });
    }

    /// <summary>
    /// Whole amounts lose their decimals and others keep three: 5.000 becomes 5, and 4.990 becomes
    /// 4_990.
    /// </summary>
    private static string ThresholdToStringAcceptableAsEventName(float amount) =>
        amount.ToString("0.000", CultureInfo.InvariantCulture).Replace(".000", "").Replace('.', '_');

    private void Announce(float amount, string destination, Action<string> send)
    {
        var name = $"iap_revenue_over_{ThresholdToStringAcceptableAsEventName(amount)}_{destination}";
        // Does nothing when the destination is absent, but the name still enters the history.
        send(name);
        EventHistory.AddToHistory(name);
    }
}
