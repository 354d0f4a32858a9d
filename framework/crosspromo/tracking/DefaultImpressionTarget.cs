namespace Halvex.CrossPromo;

/// <summary>A way to report an impression. Every implementation is found by itself and tried in turn until one answers true.</summary>
public interface IImpressionTarget
{
    /// <summary>Higher is tried first.</summary>
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    Task<bool> ExecuteImpression(AdUnit adUnit, IAdInfo adInfo);

    /// <param name="processUrls">Whether the endpoints still need their macros and parameters.</param>
    Task<bool> ExecuteImpression(IAdInfo adInfo, IReadOnlyList<string> impressionEndpoints, bool processUrls = true);
}

/// <summary>Requests the tracking addresses one after another, with retries. One that gets through is enough.</summary>
public sealed class DefaultImpressionTarget : IImpressionTarget
{
    public int Priority => 0;

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public Task<bool> ExecuteImpression(AdUnit adUnit, IAdInfo adInfo) =>
        Send(adInfo.Impressions, "[CP] impression {0}.", skipsEmpty: true);

    public Task<bool> ExecuteImpression(IAdInfo adInfo, IReadOnlyList<string> impressionEndpoints, bool processUrls = true) => Send(
        processUrls && adInfo.TrackingEvents is { } events ? events.ProcessUrls(impressionEndpoints) : impressionEndpoints,
        "[CP] Sent impression at {0}.");

    /// <param name="skipsEmpty">Whether an empty address is passed over, rather than counted as a failed request.</param>
    private static async Task<bool> Send(IReadOnlyList<string> urls, string announcement, bool skipsEmpty = false)
    {
        var wasAnyDelivered = false;
        foreach (var url in urls)
        {
            Log.InfoFormat(announcement, AdvertisingIdPrivacy.Masked(url));
            if (skipsEmpty && string.IsNullOrEmpty(url))
                continue;

            var wasDelivered = ExternalAddress.IsWeb(url) && await new NetworkHandler().SendGetAsync(url, "[CP]");
            Log.InfoFormat("[CP] Impression tracking request was {0}.", wasDelivered ? "success" : "failure");
            wasAnyDelivered |= wasDelivered;
        }

        return wasAnyDelivered;
    }
}
