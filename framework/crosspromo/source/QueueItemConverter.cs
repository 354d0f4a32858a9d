/*
 * Turns one campaign of a queue into a WaterfallEntry in three steps: it builds the contents from
 * the files, finds the store target, then copies the remaining fields. ContentsOf chooses the file
 * formats for the ad unit, and ValidContentsOf rejects a result that is missing, empty or partly
 * invalid. A refusal at any step is logged and yields null, so a caller can drop one campaign and
 * go on with the next. The converter keeps no state between calls beyond its two constructor
 * arguments.
 */
using static Halvex.CrossPromo.WaterfallSource.CrossPromoWaterfallSource;
using static Halvex.CrossPromo.WaterfallSource.CrossPromoWaterfallSourceUtils;

namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>Makes entries of the campaigns in a server's answer, and refuses those that cannot be shown.</summary>
/// <param name="bannerHtmlContainer">The page that hosts banners and icons.</param>
public sealed class QueueItemConverter(string? bannerHtmlContainer, bool isLandscape)
{
    /// <summary>
    /// These names are compared exactly, case included, with adUnitFormat in the answer, so a
    /// different spelling means that the file is not found.
    /// </summary>
    public const string EmbeddedVideoFormat = "hdEmbeddedFormat";
    public const string VideoRewardedFormat = "videoRewardedFormat";
    public const string HtmlRewardedFormat = "htmlRewardedFormat";
    public const string VideoInterstitialFormat = "videoInterstitialFormat";
    public const string HtmlInterstitialFormat = "htmlInterstitialFormat";
    public const string HdBannerFormat = "hdBannerFormat";
    public const string SdBannerFormat = "sdBannerFormat";
    public const string SmallInteractiveIconsFormat = "smallInteractiveIconsFormat";
    public const string BigInteractiveIconsFormat = "bigInteractiveIconsFormat";

    /// <summary>Each full-screen format has a variant whose name ends in this.</summary>
    public const string LandscapeSuffix = "Landscape";

    public const string DefaultUtm = "zintara_crosspromo";

    private const string Skipped = "The entry will be skipped";

    /// <returns>Null, with the reason in the log, when the campaign is refused.</returns>
    public WaterfallEntry? ConvertToWaterfallEntry(QueueItem? item, AdUnit adUnit, string? campaignId, string queueName)
    {
        if (item is null)
        {
            Log.WarningFormat("{0} Malformed ad during processing. Queue returned missing element.", LogPreamble);
            return null;
        }

        if (ValidContentsOf(item, adUnit) is not { } contents)
            return null;

        // The pattern fails on null, which GetAndroidStoreTarget returns when neither the current
        // store nor Google Play has a target.
        if (GetAndroidStoreTarget(item.clickTargets, LogPreamble) is not var (store, vendor))
        {
            Log.Error($"{LogPreamble} There is missing a click target. {Skipped}! {NameOf(item)}");
            return null;
        }

        var entry = new WaterfallEntry
        {
            internalId = store.bundleId,
            targetPlacement = queueName,
            contents = contents,
            displayName = item.productName,
            creationId = adUnit == AdUnit.Banner ? bannerHtmlContainer : null,
            mediaType = "app",
            appStoreProductPageId = item.clickTargets?.appStore?.productPageId,
            bundleId = store.bundleId,
            vendorBundleId = vendor,
            useDefaultPage = store.useDefaultPage,
            storeUrl = store.url,
            webUrl = item.clickTargets?.web?.url,
            utmSource = string.IsNullOrEmpty(store.utmSource) ? DefaultUtm : store.utmSource,
            impressionUrls = CrossPromoAnalytics.UrisOf(item.analytics?.onImpression),
            clickUrls = CrossPromoAnalytics.UrisOf(item.analytics?.onClick),
            adUnit = adUnit,
            campaignId = campaignId,
            creativeId = item.creativeId,
            creativeName = item.creativeName,
            ignoreWhitelist = store.ignoreWhitelist,
        };
        // The entry is serialised inside the lambda, so that work is done only if the logger calls
        // it.
        Log.Info(() =>
            AdvertisingIdPrivacy.Masked($"{LogPreamble} converted waterfall entry {Json.SerializeToString(entry, prettyPrint: true)}."));
        return entry;
    }

    private static string NameOf(QueueItem item) => $"ProductName: {item.productName}. ProductId: {item.productId}";

    /// <summary>The files of the first of the formats that has any.</summary>
    private static List<Asset> FilesOf(List<QueueAsset> assets, params string[] formats) => formats
        .Select(format => assets.FindAll(asset => asset.adUnitFormat == format).ConvertAll(CreateFromQueueModel))
        .FirstOrDefault(files => files.Count > 0, []);

    /// <summary>
    /// One invalid content refuses the whole campaign, not just that content. The null case has to
    /// stay first because the later ones read the list. The empty case serves every format, such as
    /// a banner without pictures or an ad unit that ContentsOf does not handle.
    /// </summary>
    private List<Content>? ValidContentsOf(QueueItem item, AdUnit adUnit)
    {
        var contents = item.assets is { Count: > 0 } assets ? ContentsOf(assets, adUnit) : null;
        var problem = contents switch
        {
            null => $"Malformed ad during processing id: {item.productId}. " +
                "The ad does not contain assets, therefore it cannot be displayed and will be skipped.",
            [] => $"The entry does not have video content! {Skipped}. {NameOf(item)} ",
            _ when contents.Exists(content => !content.IsValid) => $"The entry has malformed data. {Skipped}. {NameOf(item)}",
            _ => null,
        };
        if (problem is null)
            return contents;

        Log.Warning($"{LogPreamble} {problem}");
        return null;
    }

    /// <summary>
    /// FilesOf tries the formats in the order given and never mixes them: with one HD and two SD
    /// banners, only the HD one is used. Each file found becomes a content of its own, except in
    /// the full-screen formats, where pages and videos are combined.
    /// </summary>
    private List<Content> ContentsOf(List<QueueAsset> assets, AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => FilesOf(assets, EmbeddedVideoFormat).ConvertAll(video => new Content(null, video)),
        AdUnit.Banner => FilesOf(assets, HdBannerFormat, SdBannerFormat).ConvertAll(InContainer),
        AdUnit.InteractiveIcon => FilesOf(assets, BigInteractiveIconsFormat, SmallInteractiveIconsFormat).ConvertAll(InContainer),
        AdUnit.Interstitial => FullscreenContentsOf(assets, HtmlInterstitialFormat, VideoInterstitialFormat),
        AdUnit.Rewarded => FullscreenContentsOf(assets, HtmlRewardedFormat, VideoRewardedFormat),
        _ => [],
    };

    private Content InContainer(Asset picture) => new(new Asset { RemoteUri = bannerHtmlContainer }, picture);

    /// <summary>Pages and videos pair up in order; a page of several games is then also shown on its own.</summary>
    private List<Content> FullscreenContentsOf(List<QueueAsset> assets, string pageFormat, string videoFormat)
    {
        // Pages and videos choose their orientation separately, so a landscape page can be paired
        // with a video of the plain format if no landscape video exists.
        var pages = FilesOf(assets, Oriented(pageFormat));
        // Zip stops at the shorter list. Three pages and two videos give two pairs, and the third
        // page remains only if it is a split ad. Videos without any page give nothing, and the
        // campaign is refused as empty.
        var pairs = pages.Zip(FilesOf(assets, Oriented(videoFormat)), (page, video) => new Content(page, video));
        return [.. pairs, .. pages.Select(page => new Content(page, null)).Where(alone => alone.IsSplitAd)];
    }

    /// <summary>
    /// The order is the preference: on a landscape screen "htmlRewardedFormat" gives
    /// "htmlRewardedFormatLandscape", then "htmlRewardedFormat". A portrait screen never falls back
    /// on landscape files.
    /// </summary>
    private string[] Oriented(string format) => isLandscape ? [format + LandscapeSuffix, format] : [format];
}
