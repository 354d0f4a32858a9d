using Halvex.AdvertisingId;

namespace Halvex.CrossPromo;

public sealed partial class CrossPromoService
{
    private IClickTarget[] _clickTargets = [];
    private IImpressionTarget[] _impressionTargets = [];
    private string _advertisingId = AdvertisingIdPrivacy.ZeroId;

    /// <summary>The last identifier that the device gave; all zeros before that, and while consent is withheld.</summary>
    public string CachedAdvertisingId => AdvertisingIdPrivacy.AsPermitted(_advertisingId);

    public async Task<string> GetAdvertisingId()
    {
        if (Core.GetService<IAdvertisingIdService>() is not { } source)
        {
            Log.Info("[CP] Advertisement service was not available.");
        }
        else if (await source.GetAdvertisingIdInfoAsync() is { IsSupported: true, ErrorMessage: null or "", Id: { Length: > 0 } id })
        {
            _advertisingId = id;
            AdvertisingIdPrivacy.Protect(id);
        }

        return CachedAdvertisingId;
    }

    internal Task<bool> ExecuteClickAsync(AdUnit adUnit, IAdInfo info) => OfferClick(target => target.ExecuteClick(adUnit, info));

    /// <summary>A click on one of the games of a split ad.</summary>
    internal Task<bool> ExecuteClickAsync(AdUnit adUnit, DisplayedAdInfo adInfo, string? appId, IReadOnlyList<string>? eventEndpoints)
    {
        var trackingEndpoints = adInfo.ProcessUrls(eventEndpoints ?? []);
        return OfferClick(target => target.ExecuteClick(adUnit, adInfo, appId, trackingEndpoints));
    }

    internal void ExecuteImpression(AdUnit adUnit, IAdInfo info, bool doAdvanceQueue) => Impress(adUnit, info, doAdvanceQueue).Forget();

    /// <summary>The impression of one of the games of a page that shows several.</summary>
    internal void ExecuteImpression(IAdInfo adInfo, IReadOnlyList<string>? impressionEndpoints, bool processUrls = true) => Offer(
        Tracker._impressionTargets,
        target => target.ExecuteImpression(adInfo, impressionEndpoints ?? [], processUrls),
        "[CP] Error when processing impression: {0}.").Forget();

    /// <summary>Tries the targets in turn until one answers true. One that fails is passed over.</summary>
    private static async Task<bool> Offer<T>(T[] targets, Func<T, Task<bool>> execute, string warning)
    {
        foreach (var target in targets)
        {
            try
            {
                if (await execute(target))
                    return true;
            }
            catch (Exception error)
            {
                Log.WarningFormat(warning, error.Message);
            }
        }

        return false;
    }

    /// <summary>
    /// The service whose targets carry out the clicks and impressions of this one's ads. An ad outlives a stop on screen, and its
    /// stopped service has let go of its targets, so a start after it takes over; with none running, nothing is carried out.
    /// </summary>
    private CrossPromoService Tracker => IsInitialized ? this : Current ?? this;

    private Task<bool> OfferClick(Func<IClickTarget, Task<bool>> execute) =>
        Offer(Tracker._clickTargets, execute, "[CP] Click aborted with error: {0}");

    private async Task Impress(AdUnit adUnit, IAdInfo info, bool doAdvanceQueue)
    {
        if (doAdvanceQueue)
            GetAdUnitController(adUnit).AdvanceQueue(info.PlacementIdentifier);

        try
        {
            foreach (var target in Tracker._impressionTargets)
            {
                if (await target.ExecuteImpression(adUnit, info))
                    return;
            }
        }
        catch (Exception error)
        {
            Log.WarningFormat("[cp] Error when processing impression: {0}.", error.Message);
        }
    }

    private void StartTargets()
    {
        _impressionTargets = [.. Discover<IImpressionTarget>().OrderByDescending(target => target.Priority)];
        Array.ForEach(_impressionTargets, target => target.Initialize());
        AdFilter?.Initialize();

        _clickTargets = [.. Discover<IClickTarget>().OrderByDescending(target => target.Priority)];
        if (_clickTargets.Length == 0)
            Log.ErrorFormat("The platform {0} does not have a proper implementation of IClickTarget!", Build.Platform.CurrentPlatformName);
        Array.ForEach(_clickTargets, target => target.Initialize());
    }

    private void StopTargets()
    {
        Array.ForEach(_impressionTargets, target => target.Deinitialize());
        Array.ForEach(_clickTargets, target => target.Deinitialize());
        (_impressionTargets, _clickTargets) = ([], []);
    }
}
