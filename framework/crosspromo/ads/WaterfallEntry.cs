namespace Halvex.CrossPromo;

/// <summary>One campaign, as a source hands it to the controller of a format.</summary>
public struct WaterfallEntry
{
    /// <summary>The promoted game's package name.</summary>
    public string? internalId;

    /// <summary>The name of the queue that it joins.</summary>
    public string targetPlacement;

    /// <summary>With <see cref="contentAssetsUrl"/>, describes the one creative of an entry that has no <see cref="contents"/>.</summary>
    public string? hostAssetUrl;
    public Dictionary<string, string>? contentAssetsUrl;
    public List<Content>? contents;
    public string? displayName;
    public string? creationId;
    public string? mediaType;
    public string? appStoreProductPageId;
    public string? appStoreId;
    public string? alternativeClickUrl;
    public string? bundleId;

    /// <summary>The package name of the store.</summary>
    public string? vendorBundleId;
    public bool useDefaultPage;
    public string? storeUrl;
    public string? webUrl;
    public string? utmSource;
    public List<string>? impressionUrls;
    public List<string>? clickUrls;
    public AdUnit adUnit;
    public string? campaignId;
    public string? creativeId;
    public string? creativeName;

    /// <summary>Shown even when the game is installed.</summary>
    public bool ignoreWhitelist;
}
