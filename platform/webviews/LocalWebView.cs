namespace Platform.WebViews;

/// <summary>A web view that renders no HTML, but draws what a page is about with the game's own toolkit.</summary>
internal abstract class LocalWebView : IAdWebView
{
    private IWebViewAdEventListener? _listener;

    public abstract void Show(string adId, string pagePath, string replacements);

    public void SetAdEventListener(IWebViewAdEventListener listener) => _listener = listener;

    protected void Report(string adId, string eventId, bool outcome) => Report(adId, eventId, outcome ? "true" : "false");

    protected void Report(string adId, string eventId, string data = "") =>
        MainThread.Post(() => _listener?.OnAdEventReceived(adId, eventId, data));
}
