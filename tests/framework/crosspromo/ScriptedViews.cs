using Platform.WebViews;

namespace Halvex.Tests.CrossPromotion;

/// <summary>A full-screen web view that shows nothing, and lets the test speak for the page, in the frame the test chooses.</summary>
public sealed class ScriptedPageView : IAdWebView
{
    /// <summary>The ad of every show, in order.</summary>
    public List<string> Shows { get; } = [];

    public IWebViewAdEventListener? Listener { get; private set; }

    public string Last => Shows[^1];

    public void Show(string adId, string pagePath, string replacements) => Shows.Add(adId);

    public void SetAdEventListener(IWebViewAdEventListener listener) => Listener = listener;

    /// <summary>Reports an event of the last show.</summary>
    public void Say(string eventId, string? data = null) => Listener!.OnAdEventReceived(Last, eventId, data);
}

/// <summary>
/// A banner view that draws nothing. It holds one banner at a time, as the phone's does: another show replaces it, with an
/// "override" for the one replaced, and hide and unload act on the one it holds. Its events come in the next frame.
/// </summary>
public sealed class ScriptedBannerView : IBannerWebView
{
    private IWebViewAdEventListener? _listener;

    /// <summary>The banner of every show, in order.</summary>
    public List<string> Shows { get; } = [];

    /// <summary>The banner the view holds, shown or hidden.</summary>
    public string? Loaded { get; private set; }

    /// <summary>The banner on screen.</summary>
    public string? Visible { get; private set; }

    /// <summary>Whether the next show is reported as failed.</summary>
    public bool Fails { get; set; }

    public void Initialize()
    {
    }

    public void SetAdEventListener(IWebViewAdEventListener listener) => _listener = listener;

    public void Show(string adId, string pagePath, string replacements)
    {
        if (Loaded is { } replaced && replaced != adId)
            Report(replaced, WebViewEvents.Override);
        Shows.Add(adId);
        (Loaded, Visible) = (adId, Fails ? null : adId);
        Report(adId, WebViewEvents.Shown, Fails ? "false" : "true");
    }

    public void Hide()
    {
        Visible = null;
        if (Loaded is { } held)
            Report(held, WebViewEvents.Hidden);
    }

    public void Unload()
    {
        Visible = null;
        if (Loaded is { } held)
            Report(held, WebViewEvents.Unloaded);
        Loaded = null;
    }

    /// <summary>The player taps the banner on screen.</summary>
    public void Tap()
    {
        if (Visible is { } shown)
            Report(shown, WebViewEvents.Click);
    }

    private void Report(string adId, string eventId, string data = "") =>
        MainThread.Post(() => _listener?.OnAdEventReceived(adId, eventId, data));
}

/// <summary>
/// A full-screen web view that holds one page at a time, as the phone's does: a show while it holds a page is refused, with "shown"
/// false in the next frame. The test speaks for the page it holds.
/// </summary>
public sealed class OnePageView : IAdWebView
{
    private IWebViewAdEventListener? _listener;

    /// <summary>The page the view holds, from its show until its close or its failure.</summary>
    public string? Held { get; private set; }

    /// <summary>
    /// The page file and the video file of the page held, each with the time it was written when the view was handed it; those of
    /// the last page, once it has gone.
    /// </summary>
    public Dictionary<string, DateTime> Files { get; } = [];

    /// <summary>Whether the view refuses every page, as one whose file cannot be read.</summary>
    public bool Refuses { get; set; }

    /// <summary>Whether the view throws at every show.</summary>
    public bool Throws { get; set; }

    /// <summary>Whether the view throws at every show after it has sent "shown" true, which comes in the next frame.</summary>
    public bool TellsAndThrows { get; set; }

    public void SetAdEventListener(IWebViewAdEventListener listener) => _listener = listener;

    public void Show(string adId, string pagePath, string replacements)
    {
        if (TellsAndThrows)
            MainThread.Post(() => _listener?.OnAdEventReceived(adId, WebViewEvents.Shown, "true"));
        if (Throws || TellsAndThrows)
            throw new IOException("broken view");

        if (Held is null && !Refuses)
        {
            Held = adId;
            Files.Clear();
            Files[pagePath] = File.GetLastWriteTimeUtc(pagePath);
            var map = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(replacements)!;
            if (map.TryGetValue(PagePlaceholders.Asset, out var address) && new Uri(address).LocalPath is var video)
                Files[video] = File.GetLastWriteTimeUtc(video);
        }
        else
        {
            MainThread.Post(() => _listener?.OnAdEventReceived(adId, WebViewEvents.Shown, "false"));
        }
    }

    /// <summary>Reports an event of the page the view holds, and lets go of a page that has failed or closed.</summary>
    public void Say(string eventId, string? data = null)
    {
        var page = Held ?? throw new InvalidOperationException("The view holds no page.");
        if (eventId == WebViewEvents.Hidden || (eventId == WebViewEvents.Shown && data != "true"))
            Held = null;
        _listener!.OnAdEventReceived(page, eventId, data);
    }
}
