using Platform;
using static Halvex.CrossPromo.WaterfallSource.CrossPromoWaterfallSourceUtils;

namespace Halvex.CrossPromo;

/// <summary>Leads the player to a promoted game: to its page in a store, or into the game itself.</summary>
public static class AndroidStore
{
    private const string NotSupported = "[CP] On Android platform native store would be opened. Not supported here. Platform: {0}";

    public static void OpenStore(IAdInfo adInfo) => OpenStore(adInfo.BundleId, adInfo.VendorBundleId, adInfo.UtmSource);

    public static void OpenStore(string? bundleId, string? vendorBundleId, string? utmSource)
    {
        Log.InfoFormat("[CP] Opening using store details {0}", bundleId);
        if (IsIos)
            Log.WarningFormat(NotSupported, Build.Platform.CurrentPlatformName);
        else
            Phone.Apps.OpenStore(vendorBundleId ?? "", GetStoreLink(bundleId, vendorBundleId, utmSource));
    }

    /// <param name="bundleId">May come from a page, so it is escaped.</param>
    /// <exception cref="ArgumentException">The store is not known.</exception>
    public static string GetStoreLink(string? bundleId, string? vendorBundleId, string? utmSource)
    {
        var page = vendorBundleId switch
        {
            AmazonAppStoreBundleId => "https://appstore.invalid/gp/mas/dl/android?p=",
            GooglePlayStoreBundleId => "https://play.invalid/store/apps/details?id=",
            SamsungGalaxyStoreBundleId => "samsungapps://ProductDetail/",
            _ => throw new ArgumentException($"Store no supported! Vendor bundle id: {vendorBundleId}."),
        };
        return page + Uri.EscapeDataString(bundleId ?? "") + (string.IsNullOrEmpty(utmSource) ? "" : "&utm_source=" + utmSource);
    }

    public static void OpenAppDirectly(string? bundleId) => Phone.Apps.Launch(bundleId ?? "");
}
