/*
 * Turns facts about the device and its installer into the strings that the server's queries and
 * answers use, and picks the matching store target from an answer. GetPlatformID is the root: the
 * supported click targets, the vendor fallback and GetAndroidStoreTarget build on it, so a change
 * there alters both what is asked for and which store a click opens. Nothing is cached, so a
 * changed emulation setting counts from the next call.
 */
using Platform;

namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>The server's names for platforms, stores and formats.</summary>
public static class CrossPromoWaterfallSourceUtils
{
    public const string AmazonAppStoreBundleId = "com.amazon.venezia";
    public const string GooglePlayStoreBundleId = "com.android.vending";
    public const string SamsungGalaxyStoreBundleId = "com.sec.android.app.samsungapps";
    public const string HuaweiStoreBundleId = "com.huawei.appmarket";
    public const string XiaomiStoreBundleId = "com.xiaomi.market";
    public const string AppleAppStoreBundleId = "com.apple.appstore";

    private const string AndroidId = "android";
    private const string AmazonId = "amazon";
    private const string SamsungId = "samsung";
    private const string IosId = "ios";

    /// <summary>To the server and its pages, any other device is an Android phone, a desktop included.</summary>
    internal static bool IsIos => Build.Platform.Current is Build.Platform.iOS or Build.Platform.tvOS;

    /// <summary>
    /// A debug build with emulation on ignores the device entirely. "samsung" comes only from that
    /// branch: a phone whose installer is the Samsung store reports "android".
    /// </summary>
    public static string GetPlatformID()
    {
        if (App.IsDebug && CrossPromoWaterfallSourceConfigNode.Current is { emulateTargetStore: true } config)
            return IdOf(config.emulatedTargetStore);
        if (IsIos)
            return IosId;
        return Phone.Info.InstallerName == AmazonAppStoreBundleId ? AmazonId : AndroidId;
    }

    /// <summary>
    /// Distinct drops the repeat when platform and system agree: a plain Android phone gives
    /// android, web, and an Amazon install gives android, amazon, web.
    /// </summary>
    public static List<string> GetSupportedClickTargets() => [.. new[] { IsIos ? IosId : AndroidId, GetPlatformID(), "web" }.Distinct()];

    /// <summary>
    /// A known installer wins even over an emulated store; the platform decides only when the
    /// installer's name is null or empty.
    /// </summary>
    public static string GetVendorBundleId() => Phone.Info.InstallerName is { Length: > 0 } installer ? installer : GetPlatformID() switch
    {
        AmazonId => AmazonAppStoreBundleId,
        SamsungId => SamsungGalaxyStoreBundleId,
        IosId => AppleAppStoreBundleId,
        _ => GooglePlayStoreBundleId,
    };

    public static string GetAdUnitTypeString(AdUnit adUnitType) => adUnitType switch
    {
        AdUnit.EmbeddedSquare => "embedded",
        AdUnit.Banner => "banner",
        AdUnit.Interstitial => "interstitial",
        AdUnit.Rewarded => "rewarded",
        AdUnit.InteractiveIcon => "interactiveIcons",
        _ => "unknown",
    };

    /// <summary>
    /// The first queue with a matching name wins, and null entries are passed over. Null means that
    /// the answer has no queues or none for this format.
    /// </summary>
    public static CrossPromoQueue? GetQueueForAdUnit(CrossPromoWaterfallResponse response, AdUnit adUnitType) =>
        response.queues?.Find(queue => queue?.adUnit == GetAdUnitTypeString(adUnitType));

    public static Asset CreateFromQueueModel(QueueAsset queueAsset) => new() { RemoteUri = queueAsset.url, AssetInfo = queueAsset };

    public static QueueAsset? GetFromAssets(List<QueueAsset> assets, string adUnitFormat) =>
        assets.Find(asset => string.Equals(asset.adUnitFormat, adUnitFormat, StringComparison.CurrentCultureIgnoreCase));

    /// <summary>The target for the store that the game came from, or else for the main store, with that store's package name.</summary>
    internal static (CrossPromoAndroidTarget Target, string Vendor)? GetAndroidStoreTarget(
        CrossPromoClickTarget? targets, string logPreamble)
    {
        var platform = GetPlatformID();
        if (platform == AmazonId && targets?.amazonStore is { } amazon)
            return (amazon, AmazonAppStoreBundleId);
        if (platform == SamsungId && targets?.samsungStore is { } samsung)
            return (samsung, SamsungGalaxyStoreBundleId);
        if (targets?.googlePlay is not { } fallback)
            return null;

        // Only a platform with a store target of its own to miss, or iOS, gets this notice. An
        // Amazon install with just a googlePlay target logs it and returns that target with
        // com.android.vending.
        if (platform != AndroidId)
        {
            Log.InfoFormat(
                "{0} Source platform is {1}, but click targets for this platform were not included. Defaulting to Google Play Store.",
                logPreamble, platform);
        }

        return (fallback, GooglePlayStoreBundleId);
    }

    private static string IdOf(EmulatedStore store) => store switch
    {
        EmulatedStore.GooglePlay => AndroidId,
        EmulatedStore.AmazonApps => AmazonId,
        EmulatedStore.SamsungGalaxy => SamsungId,
        _ => throw new ArgumentException($"Could not match store {store}."),
    };
}
