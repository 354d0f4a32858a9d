using Halvex.Assets;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>A page over the whole screen, about one game or several.</summary>
public abstract class FullscreenAd : CampaignAd, ISplitAd
{
    /// <summary>The page and its video, which the cache keeps from the show until the view closes the page or fails to show it.</summary>
    private IDisposable? _filesShown;

    private protected FullscreenAd(CrossPromoService service, AdUnit unit, AdData entry, string placement)
        : base(service, unit, entry, placement)
    {
    }

    /// <summary>Set by the controller that made the ad, which takes it back at each show: it lets go of an ad whose show failed.</summary>
    internal Action? Showing { get; set; }

    /// <summary>The shows of the ad whose view has not yet told whether it could show the page.</summary>
    internal int ShowsUntold { get; set; }

    private protected abstract IAdWebView View { get; }
    private protected abstract AndroidAdEventReceivedDelegate EventHandler { get; }

    /// <summary>The outcome arrives later, as <see cref="Ad.Shown"/> or <see cref="Ad.ShowFailed"/>.</summary>
    public sealed override void Show()
    {
        if (!CanBeUsed())
            return;

        Showing?.Invoke();
        ShowsUntold++;
        var replacements = ReplacementMap.ForFullscreen(LocalContentAssetUrl);
        Log.InfoFormat(
            "[CP] Show {0} with id {1}. Host asset {2}. Contents:{3}.", NameOf(Unit), Identifier, LocalHostAssetUrl, replacements);
        _filesShown ??= FilesInUse.Hold(LocalHostAssetUrl, LocalContentAssetUrl);
        new AndroidCallbackHandler(EventHandler).Show(View, Identifier, LocalHostAssetUrl, replacements);
    }

    public sealed override void Click() => Reporting(ClickWholePage(), error => LogClickFailure(error, oneGame: false)).Forget();

    public void Click(string? appId, IReadOnlyList<string>? clickEndpoints) =>
        Reporting(ClickOneGame(appId, clickEndpoints), error => LogClickFailure(error, oneGame: true)).Forget();

    /// <summary>Reported at every call, also for the same game.</summary>
    public void Impress(string? appId, IReadOnlyList<string>? impressionEndpoints) => Service.ExecuteImpression(_info, impressionEndpoints);

    internal static string NameOf(AdUnit unit) => unit.ToString().ToLowerInvariant();

    /// <summary>The view has closed the page, or failed to show it, and no longer needs its files.</summary>
    internal void LetGoOfFiles()
    {
        _filesShown?.Dispose();
        _filesShown = null;
    }

    /// <summary>
    /// Not on the framework's frame host: a stop destroys that with its routines, and the player may close the page of a show
    /// that began before the stop at any time.
    /// </summary>
    private protected static void AfterOneFrame(Action close) => MainThread.Post(close);

    /// <param name="oneGame">Whether the click was on one game of a page of several.</param>
    private protected abstract void LogClickFailure(Exception error, bool oneGame);

    /// <summary>Unlike a banner or an icon, a page tells of a click before it remembers it.</summary>
    private async Task ClickWholePage()
    {
        var wasHandled = await Service.ExecuteClickAsync(Unit, _info);
        RaiseClicked();
        _info.alreadyClicked = wasHandled;
    }

    private async Task ClickOneGame(string? appId, IReadOnlyList<string>? clickEndpoints)
    {
        var wasHandled = await Service.ExecuteClickAsync(Unit, _info, appId, clickEndpoints);
        RaiseClicked();
        _info.alreadyClicked = wasHandled;
        _info.alreadyClickedSplit?.Add(appId ?? "");
    }
}
