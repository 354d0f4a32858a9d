/*
 * Drives interstitials through one static Format, which sorts the service's events among the
 * provider instances. A show claims the format in the base's ShowShared and sets WillShow;
 * OnOpened and OnShowSucceeded then fill the result and lead to Showing, and OnClosed or
 * OnShowFailed ends it. The handlers write to the result before they set the state, so whoever
 * reacts to the state finds the outcome filled in.
 */
using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>Interstitials from mediation.</summary>
public sealed class LevelPlayInterstitialProvider : LevelPlayProviderBase<IInterstitialAdResult>, IPlacementCap
{
    public override bool IsReady => Ads.IsReady;

    private static IInterstitialAds Ads => Phone.Mediation.Interstitial;
    /// <summary>
    /// The cast holds because the base takes its results from CreateResult alone, which makes this
    /// type here.
    /// </summary>
    private LevelPlayInterstitialAdResult Result => (LevelPlayInterstitialAdResult)CurrentResult;

    /// <summary>The format as every start's provider shares it.</summary>
    private static readonly SharedFullScreenFormat<LevelPlayInterstitialProvider> Format = new();

    public bool IsCapped(string? placement) => Ads.IsCapped(placement);

    /// <summary>
    /// While this is true, the base's Deinitialize leaves the events bound, so a stopped provider
    /// still hears how its ad ends.
    /// </summary>
    protected override bool OwnsAdOnScreen => Format.Holds(this);

    protected override IInterstitialAdResult CreateResult(string? placement) => new LevelPlayInterstitialAdResult(placement);

    protected override void PrepareInternal(string? placement)
    {
        Ads.Load();
        // An ad that is already in stock makes the state Ready at once, without waiting for a
        // Loaded event.
        if (IsReady)
            SetState(AdState.Ready);
    }

    /// <summary>
    /// OnShowFailed is passed along for a refused show: ShowShared then calls it on the next frame
    /// with ShowUnderWay and no ad.
    /// </summary>
    protected override void ShowInternal(string? placement) =>
        ShowShared(Format, this, "interstitial", () => Ads.Show(placement), OnShowFailed);

    protected override void BindEvents() => Format.Listen(this, Ads, BindFormat);

    protected override void UnbindEvents() => Format.StopListening(this);

    /// <summary>The events of the ad on screen go to the provider that showed it, loads to all.</summary>
    private static Action BindFormat(IInterstitialAds ads)
    {
        Action<AdInfo> loaded = ad => Format.ToAll(provider => provider.OnReady(ad));
        Action<AdError> loadFailed = error => Format.ToAll(provider => provider.OnLoadFailed(error));
        Action<AdInfo> opened = ad => Format.ToOwnerOrAllOnOpening(provider => provider.OnOpened(ad));
        // isEnd tells the format whether the event finishes the owner's show: a close does, a
        // successful show or a click does not.
        Action<AdInfo> showSucceeded = ad => Format.ToOwner(provider => provider.OnShowSucceeded(ad), isEnd: false);
        Action<AdError, AdInfo?> showFailed = (error, ad) =>
            Format.ToOwnerOnFailure(error, provider => provider.OnShowFailed(error, ad));
        Action<AdInfo> clicked = ad => Format.ToOwner(provider => provider.OnClicked(ad), isEnd: false);
        Action<AdInfo> closed = ad => Format.ToOwner(provider => provider.OnClosed(ad), isEnd: true);
        ads.Loaded += loaded;
        ads.LoadFailed += loadFailed;
        ads.Opened += opened;
        ads.ShowSucceeded += showSucceeded;
        ads.ShowFailed += showFailed;
        ads.Clicked += clicked;
        ads.Closed += closed;
        // Removal needs the very delegates that were added, hence the locals; a lambda written
        // anew here would match none of them.
        return () =>
        {
            ads.Loaded -= loaded;
            ads.LoadFailed -= loadFailed;
            ads.Opened -= opened;
            ads.ShowSucceeded -= showSucceeded;
            ads.ShowFailed -= showFailed;
            ads.Clicked -= clicked;
            ads.Closed -= closed;
        };
    }

    private void OnReady(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdReadyEvent, state is {State}");
        ExpectRevenueOf(ad);
        // With interstitial segmentation on and the default thresholds, a revenue of 0.1 makes 100
        // per mille, which selects HigherValuable: it is within 130 (150 on Android) but above the
        // next bound, 70 (90).
        SetDynamicSegment(ad, isInterstitial: true);
        SetState(AdState.Ready);
    }

    private void OnLoadFailed(AdError error)
    {
        LogIronSource($" I got OnInterstitialAdLoadFailedEvent, code: {error.Code}, description : {error.Description} state is {State}");
        SetState(AdState.PrepareFailed);
    }

    private void OnOpened(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdOpenedEvent, not triggering the response  adInfo: {ad}");
        // Must precede SetState, because it knows an unasked ad by a state other than WillShow;
        // without it such an ad would overwrite the previous show's result.
        TakeResultForOpenedAd();
        (Result.WasSuccess, Result.adInfo) = (true, ad);
        SetState(AdState.Showing);
    }

    private void OnShowSucceeded(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdShowSucceededEvent  adInfo: {ad} revenue {ad.Revenue}");
        (Result.WasSuccess, Result.adInfo) = (true, ad);
        // When OnOpened has already set Showing, only the result is refreshed and the state is not
        // set twice.
        if (State != AdState.Showing)
            SetState(AdState.Showing);
    }

    private void OnShowFailed(AdError error, AdInfo? ad)
    {
        LogIronSource(ad is null
            ? " OnInterstitialAdShowFailedEvent error or adInfo is null"
            : $" I got OnInterstitialAdShowFailedEvent, adIndo {ad} code :  {error.Code}, description : {error.Description}");
        (Result.WasSuccess, Result.ErrorDescription, Result.adInfo) = (false, error.Description, ad);
        SetState(AdState.ShowFailed);
    }

    private void OnClicked(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdClickedEvent  adInfo: {ad}");
        Result.WasClicked = true;
        SetState(AdState.Clicked);
    }

    private void OnClosed(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdClosedEvent adInfo: {ad}");
        Result.adInfo = ad;
        SetState(AdState.Finished);
        // Finished comes first, so the ended show is closed before the next ad is offered; with
        // none in stock the state stays Finished until a load or a new request moves it.
        if (IsReady)
            SetState(AdState.Ready);
    }
}
