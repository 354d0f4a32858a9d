/*
 * Keeps at most one banner picture open and remembers whose ad it is, so that Hide, Unload and a
 * later Show report under that ad's id. The id outlives Hide, and only Unload clears it.
 */
using Engine.Graphics;

namespace Platform.WebViews;

/// <summary>Shows a banner's picture along the bottom of the screen.</summary>
internal sealed class LocalBannerWebView : LocalWebView, IBannerWebView
{
    private PromoBannerView? _view;
    private string? _loadedId;

    public void Initialize()
    {
    }

    public override void Show(string adId, string pagePath, string replacements)
    {
        CloseView();
        // Showing the same ad again reports no override.
        if (_loadedId is not null && _loadedId != adId)
            Report(_loadedId, WebViewEvents.Override);

        _loadedId = adId;
        if (AdPage.Read(pagePath, replacements)?.AssetPath is { } path && Texture.TryLoad(path) is { } picture)
            _view = PromoBannerView.Open(picture, () => Report(adId, WebViewEvents.Click));
        // CloseView has emptied _view, so it is set here only if this ad's picture loaded.
        Report(adId, WebViewEvents.Shown, _view is not null);
    }

    public void Hide() => TakeAway(WebViewEvents.Hidden);

    public void Unload()
    {
        TakeAway(WebViewEvents.Unloaded);
        _loadedId = null;
    }

    private void TakeAway(string eventId)
    {
        CloseView();
        if (_loadedId is not null)
            Report(_loadedId, eventId);
    }

    private void CloseView()
    {
        _view?.Close();
        _view = null;
    }
}
