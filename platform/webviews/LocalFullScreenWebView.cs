/*
 * Opens a view for one page and turns its callbacks into events, with JSON whose form depends on
 * the page kind. The view field is set on opening and cleared on closing, which lets the next Show
 * through.
 */
using System.Text.Json;

namespace Platform.WebViews;

/// <summary>The pages that cover the screen.</summary>
internal enum PageKind
{
    Interstitial,
    Rewarded,
    MoreGames,
}

/// <summary>Shows one full-screen page at a time, and speaks for its scripts.</summary>
internal sealed class LocalFullScreenWebView(PageKind kind) : LocalWebView
{
    private PromoPageView? _view;

    public override void Show(string adId, string pagePath, string replacements)
    {
        // While a view is open the new page is not even read: its ad is reported as not shown, and
        // the open page stays.
        var page = _view.Exists() ? null : AdPage.Read(pagePath, replacements);
        Report(adId, WebViewEvents.Shown, page is not null);
        if (page is null)
            return;

        _view = PromoPageView.Open(kind, page, game => Report(adId, WebViewEvents.Click, ClickOn(game)), isRewardEarned =>
        {
            _view = null;
            Report(adId, WebViewEvents.Hidden, isRewardEarned);
        });
        if (page.AssetPath is null)
            Report(adId, WebViewEvents.Impression, ImpressionOf(page.Games));
    }

    /// <param name="game">Null for the ad as a whole.</param>
    private string ClickOn(PromotedGame? game) => game switch
    {
        null => "",
        _ when kind == PageKind.MoreGames => JsonSerializer.Serialize(new { type = WebViewEvents.Click, platformId = game.PlatformId }),
        _ => JsonSerializer.Serialize(new { links = game.Clicks, platformId = game.PlatformId }),
    };

    /// <summary>
    /// For games A and B, MoreGames lists both ids in one platformIds array; other kinds pair each
    /// game's own links with its id.
    /// </summary>
    private string ImpressionOf(IReadOnlyList<PromotedGame> games) => kind == PageKind.MoreGames
        ? JsonSerializer.Serialize(new { type = WebViewEvents.Impression, platformIds = games.Select(game => game.PlatformId) })
        : JsonSerializer.Serialize(new { data = games.Select(game => new { links = game.Impressions, platformId = game.PlatformId }) });
}
