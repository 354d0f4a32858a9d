using Halvex.Metadata;
using Platform;

namespace Halvex.CrossPromo;

/// <summary>Makes the addresses that are requested when an ad is seen or clicked.</summary>
public interface ITrackingEvents
{
    IReadOnlyList<string> Clicks { get; }
    IReadOnlyList<string> Impressions { get; }

    /// <summary>Fills in the macros and appends the parameters. Neither is escaped, and each address must have a query already.</summary>
    IReadOnlyList<string> ProcessUrls(IEnumerable<string>? urls);

    /// <summary>A key that is set again keeps its place.</summary>
    void AddParameter(string key, string? value);
}

/// <summary>The macros that every platform has. A platform adds its own in a subclass, which is found by itself.</summary>
public class TrackingEvents : ITrackingEvents
{
    public const string AssetIdParam = "af_ad_id";
    public const string AssetUnitFormatParam = "af_ad";
    public const string OsVersionKey = "{OS_VERSION}";

    private static readonly Lazy<Type?> PlatformType =
        new(() => ReflectionUtility.GetInheritingTypes(typeof(TrackingEvents)).FirstOrDefault());

    private readonly AdData? _adData;
    private readonly OrderedDictionary<string, string?> _additionalAssetParams = [];

    public TrackingEvents(AdData adData)
    {
        _adData = adData;
        if (adData.CurrentContent?.VideoAsset is { } video)
            NameAsset(video.AssetInfo?.assetId, video.AssetInfo?.originalName);
    }

    public TrackingEvents(string? assetId, string? assetOriginalName) => NameAsset(assetId, assetOriginalName);

    public IReadOnlyList<string> Clicks => ProcessUrls(_adData?.clickUrlsRaw);
    public IReadOnlyList<string> Impressions => ProcessUrls(_adData?.impressionUrlsRaw);
    public string AdditionalAssetParams => string.Concat(_additionalAssetParams.Select(pair => $"&{pair.Key}={pair.Value}"));

    public IReadOnlyList<string> ProcessUrls(IEnumerable<string>? urls)
    {
        var macros = BuildReplaceMap();
        return [.. (urls ?? []).Select(url => macros.Aggregate(url ?? "", Expand) + AdditionalAssetParams)];

        static string Expand(string url, KeyValuePair<string, string?> macro) => url.Replace(macro.Key, macro.Value);
    }

    public void AddParameter(string key, string? value) => _additionalAssetParams[key] = value;

    internal static TrackingEvents? OfThisPlatform(AdData adData) =>
        (TrackingEvents?)ReflectionUtility.CreateInstance(PlatformType.Value, adData);

    protected virtual OrderedDictionary<string, string?> BuildReplaceMap() => new()
    {
        ["{SOURCE_APP_ID}"] = Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier,
        ["{CAMPAIGN_ID}"] = _adData?.campaignId,
        ["{CREATIVE_ID}"] = _adData?.creativeId,
        ["{DEVICE_MODEL}"] = Phone.Info.Model,
        ["{REGION}"] = SystemLocaleProvider.RegionInfo.TwoLetterISORegionName,
        ["{CREATIVE_NAME}"] = _adData?.creativeName,
    };

    private void NameAsset(string? assetId, string? originalName)
    {
        AddParameter(AssetIdParam, assetId);
        AddParameter(AssetUnitFormatParam, originalName);
    }
}
