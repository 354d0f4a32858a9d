/*
 * Sends ad fills, displays and failures to analytics, and records where the install came from. The
 * attribution result arrives through ConversionDataReceived or ConversionDataFail. A source that
 * could be read is also stored under SourceFilter.SourceKey, where the ad revenue filters look it
 * up at each check, so it decides which threshold events go out.
 */
using Engine.Graphics;

namespace Halvex.BusinessLogic;

/// <summary>Tells analytics how ads fare, where the install came from and whether the device is a phone.</summary>
public sealed class BasicAnalyticsTracking
{
    private const string NetworkProperty = "ad_network";
    private const float SmallestTabletInches = 7;

    public BasicAnalyticsTracking()
    {
        if (!IsTablet)
            Destinations.Analytics?.LogEventOnce("no_tablet");
        EventHistory.AddToHistory("firebase: no_tablet");
    }

    public EventHistory EventHistory { get; } = new(nameof(BasicAnalyticsTracking));

    /// <summary>
    /// Compares the screen's diagonal in inches: 1080 by 2400 at 400 dpi is about 2632 / 400 = 6.6,
    /// which is below 7 and so not a tablet.
    /// </summary>
    private static bool IsTablet => Display.Size.Length() / Display.Dpi >= SmallestTabletInches;

    public void TrackAdFill(string adType)
    {
        LogEvent("ad_fill", new() { ["ad_type"] = adType });
        EventHistory.AddToHistory($"ad_fill: {adType}");
    }

    public void TrackAdDisplay(string adType, string? placement)
    {
        LogEvent("ad", new() { ["ad_type"] = adType, ["ad_location"] = placement });
        // A rewarded ad sends ad_video on top of the ad event, so the two counts overlap.
        if (adType == BusinessLogicService.RewardedAdType)
            LogEvent("ad_video", new() { ["ad_location"] = placement });
        EventHistory.AddToHistory($"ad: {adType} - {placement}");
    }

    public void TrackAdFail(string adType, string? placement)
    {
        if (Destinations.Analytics is null)
            return;

        LogEvent("ad_fail", new() { ["ad_type"] = adType, ["ad_location"] = placement });
        EventHistory.AddToHistory($"ad_fail: {adType} - {placement}");
    }

    public void ConversionDataReceived(IReadOnlyDictionary<string, object?>? data)
    {
        if (data is null)
            return;

        // A status that is not a string makes the cast throw; the error is logged and the campaign
        // is then skipped too.
        try
        {
            // Only a Non-organic status can name a network, taken from media_source. Without that
            // name, or with any other status, the source is organic; with no status at all the
            // stored source stays.
            if ((string?)data.GetValueOrDefault("af_status") is { } status)
                SetSource((status == "Non-organic" ? data.GetValueOrDefault("media_source")?.ToString() : null) ?? "organic");
            if (data.GetValueOrDefault("campaign") is { } campaign)
                Destinations.Analytics?.SetUserPropertyString("campaign", campaign.ToString());
        }
        catch (Exception error)
        {
            EngineLog.Warning($"AppsFlyerProvider :: onConversionDataSuccess :: {error.Message}");
        }
    }

    public void ConversionDataFail(string error)
    {
        Log.Warning(this.Line($"Fail to received conversion data with error => {error}"));
        // Changes only the analytics property: the stored source stays, and the filters go on
        // using it.
        Destinations.Analytics?.SetUserPropertyString(NetworkProperty, "unknown");
    }

    private static void SetSource(string source)
    {
        Destinations.Analytics?.SetUserPropertyString(NetworkProperty, source);
        Preferences.SetString(SourceFilter.SourceKey, source);
    }

    private static void LogEvent(string name, Dictionary<string, object?> parameters) => Destinations.Analytics?.LogEvent(name, parameters);
}
