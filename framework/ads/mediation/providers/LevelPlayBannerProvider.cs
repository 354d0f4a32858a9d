/*
 * Runs the banner on a few flags and the load events. The base's Show ends in ShowInternal, which
 * displays a loaded banner at once; otherwise it notes the show in _showAfterLoad and asks for a
 * load, and OnLoaded completes it by calling ShowInternal again. Hide and Destroy both cancel a
 * show that still waits for its load.
 */
using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>The banner from mediation. It always counts as ready, because a show loads one itself when it has to.</summary>
public sealed class LevelPlayBannerProvider : LevelPlayProviderBase<IBannerAdResult>, IHideableAdProvider, IDestroyableAdProvider
{
    private bool _bannerLoaded;
    private bool _showAfterLoad;
    /// <summary>
    /// Set by Hide and cleared by the next show; a banner that finishes loading in between is
    /// hidden again.
    /// </summary>
    private bool _hideRequested;

    /// <summary>
    /// Being true in every state, it makes the base's Prepare return early once the state has left
    /// PreInitialization, so later loads come from ShowInternal.
    /// </summary>
    public override bool IsReady => true;

    private static IBannerAds Ads => Phone.Mediation.Banner;

    public void Hide()
    {
        Log.Info("[LevelPlay] Hiding banner");
        Ads.Hide();
        SetState(AdState.Hidden);
        (_hideRequested, _showAfterLoad) = (true, false);
    }

    public void Destroy()
    {
        // With _bannerLoaded cleared below, the next show loads a new banner instead of displaying
        // the destroyed one.
        if (_bannerLoaded)
            Ads.Destroy();
        (_bannerLoaded, _showAfterLoad) = (false, false);
        Log.Info("[LevelPlay] Destroying banner");
        SetState(AdState.Hidden);
    }

    protected override IBannerAdResult CreateResult(string? placement) => new BannerAdResult(placement);

    /// <summary>A loaded banner would appear by itself, so it is hidden as it is asked for.</summary>
    protected override void PrepareInternal(string? placement)
    {
        Ads.Load(placement);
        Ads.Hide();
    }

    protected override void ShowInternal(string? placement)
    {
        _hideRequested = false;
        if (_bannerLoaded)
        {
            // On screen before it is told of, so that a hide or a stop made from its event is the last word.
            Log.Info("[LevelPlay] Showing banner with bannerLoaded=true");
            CurrentResult.WasSuccess = true;
            Ads.Display();
            // Cleared so that a further load while the banner is up does not display it again.
            _showAfterLoad = false;
            SetState(AdState.Showing);
        }
        else if (_showAfterLoad)
        {
            Log.Info("[LevelPlay] Banner showing queued already, aborting show (waiting for banner to load)");
        }
        else
        {
            Log.Info("[LevelPlay] Banner showing queued (preparing first)");
            _showAfterLoad = true;
            PrepareInternal(placement);
        }
    }

    protected override void BindEvents()
    {
        Ads.Loaded += OnLoaded;
        Ads.LoadFailed += OnLoadFailed;
        Ads.Clicked += OnClicked;
        Ads.ScreenPresented += OnScreenPresented;
        Ads.ScreenDismissed += OnScreenDismissed;
        Ads.LeftApplication += OnLeftApplication;
    }

    /// <summary>
    /// The base also calls this before each bind, so that binding twice does not double the
    /// handlers.
    /// </summary>
    protected override void UnbindEvents()
    {
        Ads.Loaded -= OnLoaded;
        Ads.LoadFailed -= OnLoadFailed;
        Ads.Clicked -= OnClicked;
        Ads.ScreenPresented -= OnScreenPresented;
        Ads.ScreenDismissed -= OnScreenDismissed;
        Ads.LeftApplication -= OnLeftApplication;
    }

    private void OnLoaded(AdInfo ad)
    {
        LogIronSource($" I got BannerAdLoadedEvent {ad}");
        (_bannerLoaded, CurrentResult.WasSuccess) = (true, true);
        ExpectRevenueOf(ad);
        SetState(AdState.Ready);
        if (_hideRequested)
        {
            Hide();
            // Hide has just set the flag again; left set, it would hide the next load too, unless
            // a show came first.
            _hideRequested = false;
        }
        else if (_showAfterLoad)
        {
            ShowInternal(currentPlacement);
        }
    }

    private void OnLoadFailed(AdError error)
    {
        LogIronSource($" I got BannerAdLoadFailedEvent, code: {error.Code}, description : {error.Description}");
        // Left set, it would send the next show into the branch that only waits, with no load
        // under way.
        _showAfterLoad = false;
        SetState(AdState.ShowFailed);
    }

    private void OnClicked(AdInfo ad)
    {
        LogIronSource($" I got BannerAdClickedEvent  {ad}");
        SetState(AdState.Clicked);
    }

    private void OnScreenPresented(AdInfo ad) => LogIronSource($" I got BannerAdScreenPresentedEvent  {ad}");

    private void OnScreenDismissed(AdInfo ad) => LogIronSource("I got BannerAdScreenDismissedEvent");

    private void OnLeftApplication(AdInfo ad) => LogIronSource(" I got BannerAdLeftApplicationEvent");
}
