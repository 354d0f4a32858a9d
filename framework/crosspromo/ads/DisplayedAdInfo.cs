/*
 * Freezes what clicks and impressions need to know about an ad at the moment it is taken from a
 * queue, so that later rotation of the campaign does not alter it. FromAdData fills it, CampaignAd
 * holds it, and the service passes it to the targets as IAdInfo. Being a struct, it is boxed on
 * that way: a flag set through the interface changes the boxed copy, not the one held by the ad.
 */
namespace Halvex.CrossPromo;

/// <summary>
/// The description of one ad. Copies share its tracking events and its set of clicked games; the flags belong to each copy.
/// </summary>
public struct DisplayedAdInfo : IAdInfo
{
    public string? placementIdentifier;
    public string? creationId;
    public string? promotedAppId;
    public string? promotedAppName;
    public List<string>? clickTrackingUrls;
    public List<string>? impressionTrackingUrls;
    public string? promotedMediaType;
    public string? appStoreProductPageId;
    public string? alternativeClickUrl;
    public string? bundleId;
    public string? vendorBundleId;
    public string? appStoreId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;
    public bool alreadyClicked;
    public bool alreadyImpressed;
    /// <summary>
    /// One set per ad, created by FromAdData and reached by all copies through the same reference.
    /// It is null in a default value.
    /// </summary>
    public HashSet<string>? alreadyClickedSplit;
    public string? additionalAssetParams;
    public string? schemaUri;
    public bool isInstalled;
    public bool isSplitAd;

    /// <summary>
    /// Can be set just while the struct is being created within this type, so a description built
    /// elsewhere has none and falls back on its plain lists.
    /// </summary>
    public ITrackingEvents? TrackingEvents { get; private init; }
    /// <summary>
    /// The tracking events come first, then the addresses stored at creation, then an empty list;
    /// callers never get null.
    /// </summary>
    public readonly IReadOnlyList<string> Clicks => TrackingEvents?.Clicks ?? clickTrackingUrls ?? [];
    public readonly IReadOnlyList<string> Impressions => TrackingEvents?.Impressions ?? impressionTrackingUrls ?? [];
    public readonly HashSet<string>? AlreadyClickedSplit => alreadyClickedSplit;
    public readonly string? WebUrl => webUrl;
    public readonly string? StoreUrl => storeUrl;
    public readonly string? PlacementIdentifier => placementIdentifier;
    public readonly string? AppStoreId => appStoreId;
    public readonly string? PromotedAppId => promotedAppId;
    public readonly string? BundleId => bundleId;
    public readonly string? VendorBundleId => vendorBundleId;
    public readonly string? UtmSource => utmSource;
    public readonly string? AppStoreProductPageId => appStoreProductPageId;
    /// <summary>
    /// These setters act on the copy they are called on. To keep a result, the holder must write to
    /// its own field, as CampaignAd does with alreadyClicked after a click.
    /// </summary>
    public bool IsInstalled { readonly get => isInstalled; set => isInstalled = value; }
    public bool AlreadyClicked { readonly get => alreadyClicked; set => alreadyClicked = value; }
    public bool AlreadyImpressed { readonly get => alreadyImpressed; set => alreadyImpressed = value; }
    public string? SchemaUri { readonly get => schemaUri; set => schemaUri = value; }

    /// <summary>
    /// Reads the addresses, the video parameters and the split flag from the current creative, so
    /// it must run before RotateContent to describe the creative being shown. The parameters are
    /// null without a video, whereas AdData itself gives an empty string.
    /// </summary>
    public static DisplayedAdInfo FromAdData(AdData adData, string placement) => new()
    {
        placementIdentifier = placement,
        creationId = adData.creationId,
        promotedAppId = adData.internalIdentifier,
        promotedAppName = adData.name,
        clickTrackingUrls = adData.ClickUrls,
        impressionTrackingUrls = adData.ImpressionUrls,
        TrackingEvents = CrossPromo.TrackingEvents.OfThisPlatform(adData),
        promotedMediaType = adData.mediaType,
        appStoreProductPageId = adData.appStoreProductPageId,
        alternativeClickUrl = adData.alternativeClickUrl,
        bundleId = adData.bundleId,
        vendorBundleId = adData.vendorBundleId,
        appStoreId = adData.appStoreId,
        useDefaultPage = adData.useDefaultPage,
        storeUrl = adData.storeUrl,
        webUrl = adData.webUrl,
        utmSource = adData.utmSource,
        alreadyClickedSplit = [],
        additionalAssetParams = adData.CurrentContent?.VideoAsset is null ? null : adData.AdditionalAssetParams,
        isSplitAd = adData.IsSplit,
    };

    public override readonly string ToString()
    {
        // Boxed once here, since GetValue takes an object and would otherwise box the whole struct
        // again for each field.
        object self = this;
        // Lists public fields and no properties, so the tracking events do not appear. A string is
        // no sequence of strings and takes the second branch: a list gives "clickTrackingUrls [ a,
        // b], ", an unset name gives "promotedAppName: (null), ".
        return string.Concat(typeof(DisplayedAdInfo).GetFields().Select(field => field.GetValue(self) switch
        {
            IEnumerable<string> items => $"{field.Name} [ {string.Join(", ", items)}], ",
            var value => $"{field.Name}: {value ?? "(null)"}, ",
        }));
    }

    /// <summary>
    /// Returns the addresses unchanged when there are no tracking events. The service uses it for
    /// the endpoints of a single game in a split ad, which are not part of Clicks.
    /// </summary>
    internal readonly IReadOnlyList<string> ProcessUrls(IReadOnlyList<string> urls) => TrackingEvents?.ProcessUrls(urls) ?? urls;
}
