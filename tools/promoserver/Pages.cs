/*
 * Builds the HTML that the server hands out: a page for one game, a page for all of them and a
 * bare container for banners. GameList puts the games' texts, icons and tracking addresses into
 * the first two.
 */
using System.Text.Json;

namespace Promo;

/// <summary>The pages of the ads. Each lists its games as JSON, which is all that the desktop's web views read of it.</summary>
internal static class Pages
{
    /// <summary>
    /// The names between dollar signs, here and below, go out as literal text, since interpolation
    /// reads only braces.
    /// </summary>
    public const string BannerContainer = """<!doctype html><body style="margin:0"><img src="$asset_path_0$" width="320" height="50">""";

    public static string Feature(Campaigns campaigns, PromotedGame game) => $"""
        <!doctype html>
        <title>{game.Name}</title>
        <body data-platform="$platform_name$">
        <video id="main_video" src="$asset_path_0$" autoplay loop muted></video>
        <script>document.getElementById('main_video').pause();</script>
        {GameList(campaigns, "page", [game])}
        """;

    public static string List(Campaigns campaigns, string adUnit) => $"""
        <!doctype html>
        <title>More Games</title>
        <body data-platform="$platform_name$" data-left-out="$whitelist_0$">
        {GameList(campaigns, adUnit, PromotedGame.All)}
        """;

    private static string GameList(Campaigns campaigns, string adUnit, IEnumerable<PromotedGame> games)
    {
        // The icon's bytes become base64 in the JSON, so it needs no request of its own.
        var entries = games.Select(game => new
        {
            platformId = game.PackageName,
            name = game.Name,
            tagline = game.Tagline,
            icon = Creatives.Of(game).Icon,
            clicks = new[] { campaigns.TrackingUrl("click", adUnit, game) },
            impressions = new[] { campaigns.TrackingUrl("impression", adUnit, game) },
        });
        // The serializer escapes "<" by default, so a game's text cannot end the script element
        // early.
        return $"""<script type="application/json" id="games">{JsonSerializer.Serialize(entries)}</script>""";
    }
}
