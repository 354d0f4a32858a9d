namespace Platform.WebViews;

/// <summary>The publisher's web views, one for each format of its own ads.</summary>
public sealed record AdWebViews(IAdWebView Interstitial, IAdWebView Rewarded, IAdWebView MoreGames, IBannerWebView Banner)
{
    public static AdWebViews Local() => new(
        new LocalFullScreenWebView(PageKind.Interstitial),
        new LocalFullScreenWebView(PageKind.Rewarded),
        new LocalFullScreenWebView(PageKind.MoreGames),
        new LocalBannerWebView());
}

/// <summary>Shows a downloaded page and reports what becomes of it.</summary>
public interface IAdWebView
{
    /// <param name="adId">Comes back with every event of this show.</param>
    /// <param name="replacements">A JSON object of texts in the page and what to put in their place.</param>
    void Show(string adId, string pagePath, string replacements);

    /// <summary>Events come on a later frame, to whichever listener was set last by then.</summary>
    void SetAdEventListener(IWebViewAdEventListener listener);
}

/// <summary>Holds one banner at a time; showing another replaces it.</summary>
public interface IBannerWebView : IAdWebView
{
    void Initialize();

    void Hide();

    void Unload();
}

/// <summary>Hears the <see cref="WebViewEvents"/>.</summary>
public interface IWebViewAdEventListener
{
    void OnAdEventReceived(string adId, string eventId, string? data);
}
