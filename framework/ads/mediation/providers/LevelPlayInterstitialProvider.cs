using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>Interstitials from mediation.</summary>
public sealed class LevelPlayInterstitialProvider : LevelPlayProviderBase<IInterstitialAdResult>, IPlacementCap
{
    public override bool IsReady => Ads.IsReady;

    private static IInterstitialAds Ads => Phone.Mediation.Interstitial;
    private LevelPlayInterstitialAdResult Result => (LevelPlayInterstitialAdResult)CurrentResult;

    public bool IsCapped(string? placement) => Ads.IsCapped(placement);

    protected override IInterstitialAdResult CreateResult(string? placement) => new LevelPlayInterstitialAdResult(placement);

    protected override void PrepareInternal(string? placement)
    {
        Ads.Load();
        if (IsReady)
            SetState(AdState.Ready);
    }

    protected override void ShowInternal(string? placement)
    {
        if (!IsReady)
            Log.Info($"[{GetType().Name}:ShowInternal] IronSource interstitial is not ready while calling show!");
        SetState(AdState.WillShow);
        Ads.Show(placement);
    }

    protected override void BindEvents()
    {
        Ads.Loaded += OnReady;
        Ads.LoadFailed += OnLoadFailed;
        Ads.Opened += OnOpened;
        Ads.ShowSucceeded += OnShowSucceeded;
        Ads.ShowFailed += OnShowFailed;
        Ads.Clicked += OnClicked;
        Ads.Closed += OnClosed;
    }

    protected override void UnbindEvents()
    {
        Ads.Loaded -= OnReady;
        Ads.LoadFailed -= OnLoadFailed;
        Ads.Opened -= OnOpened;
        Ads.ShowSucceeded -= OnShowSucceeded;
        Ads.ShowFailed -= OnShowFailed;
        Ads.Clicked -= OnClicked;
        Ads.Closed -= OnClosed;
    }

    private void OnReady(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdReadyEvent, state is {State}");
        ExpectRevenueOf(ad);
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
        TakeResultForOpenedAd();
        (Result.WasSuccess, Result.adInfo) = (true, ad);
        SetState(AdState.Showing);
    }

    private void OnShowSucceeded(AdInfo ad)
    {
        LogIronSource($" I got OnInterstitialAdShowSucceededEvent  adInfo: {ad} revenue {ad.Revenue}");
        (Result.WasSuccess, Result.adInfo) = (true, ad);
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
        if (IsReady)
            SetState(AdState.Ready);
    }
}
