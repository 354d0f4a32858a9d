/*
 * Holds one campaign as the queues use it. FromWaterfallEntry builds it from a received entry,
 * RotateContent moves on to the next creative, and ReceiveFile records where a downloaded file was
 * stored. Readiness, asset addresses and tracking addresses are worked out on each read from the
 * creative whose turn it is, so their values can change after a rotation or a download. Whoever
 * needs a stable picture must copy them, as DisplayedAdInfo.FromAdData does.
 */
using Halvex.CrossPromo.WaterfallSource;

namespace Halvex.CrossPromo;

/// <summary>A campaign in a queue: the promoted game, where a click leads, and creatives that take turns.</summary>
public sealed class AdData
{
    /// <summary>The promoted game's package name.</summary>
    public string? internalIdentifier;
    public string? name;
    public List<Content> contents = [];
    public string? creationId;
    public string? mediaType;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public string? vendorBundleId;
    public string? appStoreId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;
    public AdUnit adUnit;
    public string? campaignId;
    public string? creativeId;
    public string? creativeName;
    public bool ignoreWhitelist;

    /// <summary>As received, with their macros.</summary>
    public List<string> impressionUrlsRaw = [];

    /// <inheritdoc cref="impressionUrlsRaw"/>
    public List<string> clickUrlsRaw = [];

    /// <summary>
    /// Stays below the number of contents as long as that list does not shrink, since RotateContent
    /// is the only place that changes it.
    /// </summary>
    public int ContentIndex { get; private set; }
    public Content? CurrentContent => contents.Count > 0 ? contents[ContentIndex] : null;
    /// <summary>
    /// A creative without this asset counts as ready, and so does a campaign without creatives: the
    /// pattern fails just for an asset that exists and is missing its file.
    /// </summary>
    public bool HostAssetReady => CurrentContent?.HtmlAsset is not { IsMissing: true };
    public bool ContentAssetReady => CurrentContent?.VideoAsset is not { IsMissing: true };
    public bool IsSplit => CurrentContent is { IsSplitAd: true };
    public string? localHostAssetUrl => CurrentContent?.HtmlAsset?.LocalUri;
    public string? localContentAssetUrl => CurrentContent?.VideoAsset?.LocalUri;
    public string? remoteHostAssetUrl => CurrentContent?.HtmlAsset?.RemoteUri;
    public string? remoteContentAssetUrl => CurrentContent?.VideoAsset?.RemoteUri;

    /// <summary>
    /// Identifies the current video by its asset id and original name; empty when there is no
    /// creative, no video or no information about it.
    /// </summary>
    public string AdditionalAssetParams => CurrentContent?.VideoAsset?.AssetInfo is { } video
        ? new TrackingEvents(video.assetId, video.originalName).AdditionalAssetParams
        : "";

    /// <summary>
    /// A new list on each read, with the current video's parameters at the end of each address.
    /// Changing the result does not touch the raw list.
    /// </summary>
    public List<string> ClickUrls => clickUrlsRaw.ConvertAll(url => url + AdditionalAssetParams);
    public List<string> ImpressionUrls => impressionUrlsRaw.ConvertAll(url => url + AdditionalAssetParams);
    public List<string> clickUrls => ClickUrls;
    public List<string> impressionUrls => ImpressionUrls;

    internal bool HasAllFiles => ContentAssetReady && HostAssetReady;

    /// <summary>
    /// Covers the current creative alone, the video before the page. It is evaluated while being
    /// enumerated, so a page that arrives after the video was yielded is left out.
    /// </summary>
    internal IEnumerable<string> MissingUrls
    {
        get
        {
            if (!ContentAssetReady)
                yield return remoteContentAssetUrl!;
            if (!HostAssetReady)
                yield return remoteHostAssetUrl!;
        }
    }

    /// <summary>
    /// Lists present in the entry are taken over, not copied, so a change to them shows in both
    /// objects. An empty vendor bundle is replaced by the Google Play one.
    /// </summary>
    public static AdData FromWaterfallEntry(WaterfallEntry entry) => new()
    {
        internalIdentifier = entry.internalId,
        name = entry.displayName,
        contents = ContentsOf(entry),
        creationId = entry.creationId,
        mediaType = entry.mediaType,
        appStoreProductPageId = entry.appStoreProductPageId,
        alternativeClickUrl = entry.alternativeClickUrl,
        bundleId = entry.bundleId,
        vendorBundleId = entry.vendorBundleId is { Length: > 0 } vendor ? vendor : CrossPromoWaterfallSourceUtils.GooglePlayStoreBundleId,
        appStoreId = entry.appStoreId,
        useDefaultPage = entry.useDefaultPage,
        storeUrl = entry.storeUrl,
        webUrl = entry.webUrl,
        utmSource = entry.utmSource,
        adUnit = entry.adUnit,
        campaignId = entry.campaignId,
        creativeId = entry.creativeId,
        creativeName = entry.creativeName,
        ignoreWhitelist = entry.ignoreWhitelist,
        impressionUrlsRaw = entry.impressionUrls ?? [],
        clickUrlsRaw = entry.clickUrls ?? [],
    };

    /// <summary>
    /// With three creatives the index runs 0, 1, 2, 0. Without any, the divisor is 1 instead of
    /// zero and the index stays 0.
    /// </summary>
    public void RotateContent() => ContentIndex = (ContentIndex + 1) % Math.Max(1, contents.Count);

    /// <summary>Goes by the address, since another creative may have its turn by the time a file arrives.</summary>
    internal void ReceiveFile(string remoteUrl, string localPath)
    {
        // Goes on after a match, because several creatives may use the same file.
        foreach (var asset in contents.SelectMany(content => content.Assets.Values))
        {
            if (asset?.RemoteUri == remoteUrl)
                asset.LocalUri = localPath;
        }
    }

    /// <summary>
    /// A filled list of contents wins. Otherwise one creative is made from the single page address
    /// and the video address, which is null if the key is absent. An entry with neither gets no
    /// creatives.
    /// </summary>
    private static List<Content> ContentsOf(WaterfallEntry entry) => entry switch
    {
        { contents.Count: > 0 } => entry.contents,
        { contentAssetsUrl: { } urls } =>
            [new Content(new Asset { RemoteUri = entry.hostAssetUrl }, new Asset { RemoteUri = urls.GetValueOrDefault(Content.VideoKey) })],
        _ => [],
    };
}
