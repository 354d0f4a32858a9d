/*
 * Fills a tester page from the trackers owned by BusinessLogicService: their histories first, then
 * buttons that call them with dummy data, then the additional attribution data. The buttons use
 * the same tracker instances as real ads do, so dummy events go through the same tracking calls.
 */
using Halvex.Attribution;
using Halvex.TesterGUI;

namespace Halvex.BusinessLogic.TesterGUIFoldouts;

/// <summary>The tester page that shows what revenue tracking has sent, and feeds it made-up ads.</summary>
public sealed class BusinessLogicFoldout : ITesterGUIFoldout
{
    private const string DummyAd = "dummy_ad", DummyPlacement = "dummy_placement", Origin = "TesterGUI";

    /// <summary>
    /// The float 0.1f widens to a double slightly above 0.1, which matters when it is compared with
    /// a limit of exactly 0.1.
    /// </summary>
    private static readonly CustomAdImpressionInfo DummyImpression =
        new(AdRevenueMediation.Custom, Origin, revenue: 0.1f, Origin, Origin, Origin);

    public string Name => "Business Logic";

    public void FillContent(IElementFactory factory)
    {
        var service = Core.GetService<BusinessLogicService>();
        // The trackers are null until the service has been initialized, and the page then stays
        // empty.
        if (service is not { AdImpressionTracking: { } impressions, AnalyticsTracking: { } analytics, IapRevenueTracking: { } purchases })
            return;

        factory.Add(impressions.EventHistory.GetVisualElement(factory));
        factory.Add(analytics.EventHistory.GetVisualElement(factory));
        factory.Add(purchases.EventHistory.GetVisualElement(factory));
        factory.AddButton("Track dummy_ad fill", () => analytics.TrackAdFill(DummyAd));
        factory.AddButton("Track dummy_ad display", () => analytics.TrackAdDisplay(DummyAd, DummyPlacement));
        factory.AddButton("Track dummy_ad fail", () => analytics.TrackAdFail(DummyAd, DummyPlacement));
        factory.AddButton("Report Ad Impression", () => impressions.TrackAdImpression(DummyImpression));

        var additionalData = factory.GetSubFactory("Additional data");
        // The data is built anew each time the page is filled, which also writes its log line
        // again.
        foreach (var (key, value) in AttributionLogicService.GetAdditionalData())
            additionalData.AddCopiableValue(key, value);
    }
}
