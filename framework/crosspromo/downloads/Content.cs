/*
 * Keeps the page and the video or picture under two fixed keys, and judges by their remote
 * addresses whether the creative can be used.
 */
namespace Halvex.CrossPromo;

/// <summary>One creative: a page, the video or picture that it shows, or both.</summary>
public sealed class Content(Asset? htmlAsset, Asset? videoAsset)
{
    public const string HtmlKey = "Html";
    public const string VideoKey = "video";

    public IReadOnlyDictionary<string, Asset?> Assets { get; } =
        new Dictionary<string, Asset?> { [HtmlKey] = htmlAsset, [VideoKey] = videoAsset };

    public Asset? HtmlAsset => Assets[HtmlKey];
    public Asset? VideoAsset => Assets[VideoKey];
    public bool IsSplitAd => HtmlAsset is { AssetInfo.isSplitScreen: true };

    /// <summary>
    /// A missing page is fine, but a page without an address is not. A page alone passes only when
    /// it is split.
    /// </summary>
    public bool IsValid => (HtmlAsset is null || HasAddress(HtmlAsset)) && (IsSplitAd || HasAddress(VideoAsset));

    private static bool HasAddress(Asset? asset) => !string.IsNullOrEmpty(asset?.RemoteUri);
}
