using Halvex.Assets;
using Platform;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>Downloads and shows the page of the publisher's games. It has no queues: every placement gets the same page.</summary>
internal sealed partial class MoreGamesController(CrossPromoService service)
    : IAdUnitController, IMoreGamesController, IFullscreenAdController
{
    private const string LogPreamble = "[MoreGamesController] ";

    private static MoreGamesController? _controller;

    /// <summary>
    /// The controller that opened each page still on screen. Its events go there, also after a stop or a restart, as the page
    /// stays up and the unit that showed it waits for its end.
    /// </summary>
    private static readonly Dictionary<string, MoreGamesController> Openers = [];

    /// <summary>The pages on screen, whichever start opened them.</summary>
    private static readonly HashSet<string> OnScreen = [];

    private string? _hostHtmlLocalPath;
    private MoreGames? _currentAd;
    private bool _isDisplaying;

    /// <summary>The downloaded page, which the cache keeps while the view shows it.</summary>
    private IDisposable? _pageShown;

    public bool IsAvailable => _hostHtmlLocalPath is not null;

    /// <summary>Also while a page that an earlier start opened is still up, so that no banner of this start covers it.</summary>
    public bool IsCurrentlyDisplayingFullscreenAd => _controller == this && OnScreen.Count > 0;

    /// <summary>
    /// Only the events of a page under way or on screen count: a page that failed or closed has been let go of, and what its view
    /// says later is none of its, nor of the page shown after it.
    /// </summary>
    public static void HandleAdEvent(string adId, string eventId, string? data)
    {
        if (Openers.GetValueOrDefault(adId) is { } opener)
            opener.OnAdEvent(adId, eventId, data);
        else if (_controller is not null)
            Log.InfoFormat("{0} More Games callback eventId:{1} of a page no longer shown, adId:{2}.", LogPreamble, eventId, adId);
    }

    public void Initialize() => _controller = this;

    public void Deinitialize() => _controller = null;

    public bool IsAdAvailableForPlacement(string placement) => IsAvailable;

    public void SetWaterfallsData(List<WaterfallEntry> entries)
    {
    }

    public void AdvanceQueue(string? placement)
    {
    }

    public void SetMoreGamesData(string? contentUrl, Dictionary<string, IAdInfo>? adInfos)
    {
        if (adInfos is null || string.IsNullOrEmpty(contentUrl))
        {
            Log.ErrorFormat(adInfos is null ? "{0} Null click dictionary received." : "{0} Empty content url!", LogPreamble);
            return;
        }

        _adInfos = adInfos;
        var url = ExternalAddress.Secured(contentUrl);
        AssetsDownloadManager.Download(url, OnPageDownloaded, (error, status) => OnPageFailed(url, error, status));
    }

    /// <summary>The same ad until it has been closed.</summary>
    public IAd? GetAdForPlacement(string placement)
    {
        if (IsAvailable)
            return _currentAd is { IsDestroyed: false } ? _currentAd : _currentAd = new MoreGames(this);

        Log.InfoFormat(
            "{0} Field hostHtmlLocalPath is null, MoreGames is not available, this can happen if MoreGames queue failed to download, " +
            "or if MoreGames are disabled in the waterfall source (check if UseMoreGames is true).",
            LogPreamble);
        return null;
    }

    public void ShowMoreGames()
    {
        if (_isDisplaying)
        {
            Log.WarningFormat(
                "{0} The More Games ad is already being displayed. Calling {1} method while it is displayed won't do anything.",
                LogPreamble, nameof(ShowMoreGames));
            return;
        }

        if (_currentAd is null || _hostHtmlLocalPath is null)
        {
            Log.ErrorFormat(_currentAd is null ? "{0} currentAd==null" : "{0} Asset not downloaded, aborting", LogPreamble);
            return;
        }

        _isDisplaying = true;
        Openers[_currentAd.Uid] = this;
        _pageShown = FilesInUse.Hold(_hostHtmlLocalPath);
        var replacements = ReplacementMap.ForMoreGames(_adInfos.Keys.Where(IsInstalled));
        Log.InfoFormat("{0} Opening MoreGames, about to Call native, path={1}.", LogPreamble, _hostHtmlLocalPath);
        Log.InfoFormat("{0} Transfer content {1}.", LogPreamble, replacements);
        new AndroidCallbackHandler(HandleAdEvent).Show(Phone.WebViews.MoreGames, _currentAd.Uid, _hostHtmlLocalPath, replacements);
    }

    private void OnPageDownloaded(string path)
    {
        _hostHtmlLocalPath = path;
        Log.InfoFormat("{0} Successfully downloaded html {1}.", LogPreamble, path);
    }

    private static void OnPageFailed(string url, string? error, int status)
    {
        if (AssetsDownloadManager.IsCutShortByAStop(status))
            Log.InfoFormat("{0} The download of the page {1} was cut short by a stop.", LogPreamble, url);
        else
            Log.ErrorFormat("{0} Could not download asset {1} with error {2} status code {3}.", LogPreamble, url, error, status);
    }

    private void OnAdEvent(string adId, string eventId, string? data)
    {
        Log.InfoFormat("{0} More Games callback eventId:{1} data:{2}  adId:{3}.", LogPreamble, eventId, data, adId);
        switch (eventId)
        {
            case WebViewEvents.Shown when bool.TryParse(data, out var success):
                OnShown(success);
                break;
            case WebViewEvents.Shown:
                Log.ErrorFormat("{0} Shown error parsing parameter {1}.", LogPreamble, data);
                break;
            case WebViewEvents.Click:
                OnClick(data);
                break;
            case WebViewEvents.Impression:
                OnImpression(data);
                break;
            case WebViewEvents.Hidden:
                OnHidden();
                break;
        }
    }

    /// <summary>
    /// A page that is shown tells of it before it counts as on screen, so that its listeners still see it as it was. A page that
    /// failed is let go of before it tells, so that a listener may show it again at once.
    /// </summary>
    private void OnShown(bool success)
    {
        Log.InfoFormat("{0} More Games shown with result of {1}.", LogPreamble, success);
        var page = _currentAd;
        if (success)
        {
            page?.OnShown(true);
            if (page is not null)
                OnScreen.Add(page.Uid);
            return;
        }

        _isDisplaying = false;
        LetGo(page);
        page?.OnShown(false);
    }

    /// <summary>Lets go of the ad before it tells its listeners, who may ask for the next one at once.</summary>
    private void OnHidden()
    {
        Log.InfoFormat("{0} OnHidden isTemporaryHide={1}.", LogPreamble, false);
        var closed = _currentAd;
        (_currentAd, _isDisplaying) = (null, false);
        LetGo(closed);
        closed?.OnHidden();
    }

    private void LetGo(MoreGames? page)
    {
        if (page is not null)
        {
            Openers.Remove(page.Uid);
            OnScreen.Remove(page.Uid);
        }

        _pageShown?.Dispose();
        _pageShown = null;
    }
}
