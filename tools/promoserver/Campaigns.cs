/*
 * Builds the answers of the web API as anonymous objects, whose property names are therefore the
 * wire format. Queue gives each requested ad unit one item per promoted game, put together from
 * assets, click targets and analytics, and MoreGames reuses the last two. The asset and tracking
 * addresses begin with the root passed in.
 */
namespace Promo;

/// <summary>What the server reads of a query.</summary>
internal sealed record QueueQuery(string? ProductId, string? QueueName, string[]? AdUnits);

/// <summary>The answers of the web API: every game in every format.</summary>
/// <param name="root">The server's address.</param>
internal sealed class Campaigns(string root)
{
    /// <summary>The queue whose full-screen ads show all the games on one page.</summary>
    private const string SplitQueue = "split";

    /// <summary>
    /// A query without AdUnits gets an empty list of queues. ASP.NET Core's web defaults write the
    /// two echoed names in camel case, as productId and queueName.
    /// </summary>
    public object Queue(QueueQuery query) => new
    {
        query.ProductId,
        query.QueueName,
        waterfallId = "dev-" + query.QueueName,
        queues = (query.AdUnits ?? []).Select(adUnit => new
        {
            adUnit,
            queue = PromotedGame.All.Select(game => Item(game, adUnit, isSplit: query.QueueName == SplitQueue)),
        }),
    };

    /// <summary>
    /// Both dictionaries are keyed by package name, so it must be unique among the games or
    /// ToDictionary throws.
    /// </summary>
    public object MoreGames() => new
    {
        htmlUrl = root + "/pages/more-games.html",
        clickTargets = PromotedGame.All.ToDictionary(game => game.PackageName, Targets),
        analytics = PromotedGame.All.ToDictionary(game => game.PackageName, game => Analytics(game, "moreGames", macros: "")),
    };

    /// <summary>
    /// The pages use this too, so their clicks and impressions go to the same route as those of the
    /// API. A click on a banner of a game with the key "abc" gives
    /// "/track/click?unit=banner&amp;game=abc" after the root.
    /// </summary>
    public string TrackingUrl(string action, string adUnit, PromotedGame game) => $"{root}/track/{action}?unit={adUnit}&game={game.Key}";

    private static object Targets(PromotedGame game) => new
    {
        googlePlay = new { bundleId = game.PackageName },
        web = new { url = $"https://{game.Key}.zintara.invalid/" },
    };

    private object Item(PromotedGame game, string adUnit, bool isSplit) => new
    {
        productName = game.Name,
        productId = game.PackageName,
        creativeId = $"{game.Key}-{adUnit}",
        creativeName = game.Key,
        assets = Assets(game, adUnit, isSplit),
        clickTargets = Targets(game),
        analytics = Analytics(game, adUnit, macros: "&campaign={CAMPAIGN_ID}&device={GAID}"),
    };

    /// <summary>
    /// The address already has its "?", so the macros must be empty or begin with "&amp;". Their
    /// braces go out as literal text.
    /// </summary>
    private object Analytics(PromotedGame game, string adUnit, string macros) => new
    {
        onClick = new[] { new { uri = TrackingUrl("click", adUnit, game) + macros } },
        onImpression = new[] { new { uri = TrackingUrl("impression", adUnit, game) + macros } },
    };

    /// <summary>
    /// An unlisted ad unit gets no assets, though Item still returns an entry for it.
    /// </summary>
    private object[] Assets(PromotedGame game, string adUnit, bool isSplit) => adUnit switch
    {
        "banner" => [Asset("hdBannerFormat", game.Key, "banner.png")],
        "interactiveIcons" => [Asset("bigInteractiveIconsFormat", game.Key, "icon.png")],
        "embedded" => [Asset("hdEmbeddedFormat", game.Key, "clip.mp4")],
        "interstitial" => FullScreenAssets("InterstitialFormat", game, isSplit),
        "rewarded" => FullScreenAssets("RewardedFormat", game, isSplit),
        _ => [],
    };

    /// <summary>
    /// In a split queue each game points to the same shared page. The prefix joins the format:
    /// "html" and "RewardedFormat" make "htmlRewardedFormat".
    /// </summary>
    private object[] FullScreenAssets(string format, PromotedGame game, bool isSplit) => isSplit
        ? [Asset("html" + format, "pages", "split.html", isSplitScreen: true)]
        : [Asset("html" + format, game.Key, "page.html"), Asset("video" + format, game.Key, "clip.mp4")];

    private object Asset(string adUnitFormat, string folder, string originalName, bool isSplitScreen = false) =>
        new { url = $"{root}/{folder}/{originalName}", adUnitFormat, assetId = $"{folder}-{adUnitFormat}", originalName, isSplitScreen };
}
