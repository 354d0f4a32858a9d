using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>Takes one event of a web view.</summary>
public delegate void AndroidAdEventReceivedDelegate(string adId, string eventId, string? data);

/// <summary>Passes the events of a web view on to the controller of its format.</summary>
internal sealed class AndroidCallbackHandler(AndroidAdEventReceivedDelegate callback) : IWebViewAdEventListener
{
    public void OnAdEventReceived(string adId, string eventId, string? data) => callback(adId, eventId, data);

    /// <summary>Anything but "true", in whatever case, is false.</summary>
    public static bool IsTrue(string? data) => bool.TryParse(data, out var value) && value;

    /// <summary>
    /// Shows a page. A view that throws has failed to show it, and says so like any other, so that nobody waits for ever.
    /// </summary>
    public void Show(IAdWebView view, string adId, string pagePath, string replacements)
    {
        try
        {
            view.Show(adId, pagePath, replacements);
            view.SetAdEventListener(this);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[CP] The web view could not show ad {0}: {1}", adId, error);
            callback(adId, WebViewEvents.Shown, bool.FalseString);
        }
    }
}
