/*
 * Both click overloads go through TryOpen, and its result decides whether the base class's click
 * runs at all, so the game or store is opened before anything is tracked.
 */
namespace Halvex.CrossPromo.Android;

/// <summary>Opens the store or the installed game. When that fails it tracks nothing, and leaves the click to the next target.</summary>
public sealed class ClickTargetAndroid : ClickTarget
{
    public override int Priority => 100;

    public override async Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo) =>
        TryOpen(adInfo, adInfo.BundleId, adInfo.StoreUrl) && await base.ExecuteClick(adUnit, adInfo);

    /// <summary>
    /// Passes no store address, because TryOpen would prefer it to the game that was picked on the
    /// page.
    /// </summary>
    public override async Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo, string? appId, IReadOnlyList<string> trackingEndpoints) =>
        TryOpen(adInfo, appId, storeUrl: null) && await base.ExecuteClick(adUnit, adInfo, appId, trackingEndpoints);

    private static bool TryOpen(IAdInfo adInfo, string? appId, string? storeUrl)
    {
        try
        {
            // A store address wins even over an installed game; without one, appId is either
            // launched or turned into a store link.
            if (!string.IsNullOrEmpty(storeUrl))
                ExternalAddress.Open(storeUrl);
            else if (adInfo.IsInstalled)
                AndroidStore.OpenAppDirectly(appId);
            else
                AndroidStore.OpenStore(appId, adInfo.VendorBundleId, adInfo.UtmSource);
            return true;
        }
        catch (Exception error)
        {
            // An unknown VendorBundleId also ends here, since GetStoreLink throws before any store
            // is opened.
            Log.ErrorFormat("[CP] Could not execute target on Android due to exception: {0}", error);
            return false;
        }
    }
}
