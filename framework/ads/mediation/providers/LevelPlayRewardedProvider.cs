/*
 * Turns the platform's rewarded videos into the states and results of the provider base class.
 * Service events arrive through one static SharedFullScreenFormat: BindEvents joins it, BindFormat
 * subscribes it to the service, and it chooses which providers hear each event. A show leaves
 * through ShowInternal, and the handlers for opening, reward, click, failure and close then write
 * into the current result. Where a handler also changes the state, it fills the result first, so
 * code that reacts to the state finds the result up to date.
 */
using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>
/// Rewarded videos from mediation. It hears of the videos that the game shows by itself too, so those are counted as well.
/// A load that fails is not reported: the caller's time-out ends the wait.
/// </summary>
public sealed class LevelPlayRewardedProvider : LevelPlayProviderBase<IRewardedAdResult>, IPlacementCap
{
    public override bool IsReady => Ads.IsReady;

    private static IRewardedAds Ads => Phone.Mediation.Rewarded;
    /// <summary>
    /// The cast relies on CreateResult, which makes this type and no other.
    /// </summary>
    private LevelPlayRewardedAdResult Result => (LevelPlayRewardedAdResult)CurrentResult;

    /// <summary>The format as every start's provider shares it.</summary>
    private static readonly SharedFullScreenFormat<LevelPlayRewardedProvider> Format = new();

    public bool IsCapped(string? placement) => Ads.IsCapped(placement);

    protected override bool OwnsAdOnScreen => Format.Holds(this);

    protected override IRewardedAdResult CreateResult(string? placement) => new LevelPlayRewardedAdResult(placement);

    /// <summary>
    /// With automatic loading on and no video ready, nothing is asked for here: the state changes
    /// only when OnReady hears of a load.
    /// </summary>
    protected override void PrepareInternal(string? placement)
    {
        currentPlacement = placement;
        if (IsReady)
            SetState(AdState.Ready);
        else if (!configNode.automaticRewardedLoading)
            Ads.Load();
    }

    protected override void ShowInternal(string? placement) =>
        ShowShared(Format, this, "rewarded", () => Ads.Show(placement), OnShowFailed);

    /// <summary>
    /// Listen adds a provider once and runs BindFormat only when the service object differs from
    /// the last one, so repeated binding does not double the events.
    /// </summary>
    protected override void BindEvents() => Format.Listen(this, Ads, BindFormat);

    /// <summary>
    /// Takes only this provider off the list. The service subscriptions stay, because the other
    /// providers share them.
    /// </summary>
    protected override void UnbindEvents() => Format.StopListening(this);

    /// <summary>The events of the ad on screen go to the provider that showed it, loads to all.</summary>
    private static Action BindFormat(IRewardedAds ads)
    {
        // The handlers are kept in locals because removal needs the same delegates that were
        // added. They capture no provider, so the receivers are looked up when an event fires.
        Action<AdInfo> available = ad => Format.ToAll(provider => provider.OnAvailable(ad));
        Action<AdInfo> loaded = ad => Format.ToAll(provider => provider.OnReady(ad));
        Action<AdInfo> opened = ad => Format.ToOwnerOrAllOnOpening(provider => provider.OnOpened(ad));
        Action<AdPlacement, AdInfo> rewarded = (placement, ad) =>
            Format.ToOwner(provider => provider.OnRewarded(placement, ad), isEnd: false);
        // The format can drop a failure. If a show is claimed in frame 100 and has not opened, a
        // ShowUnderWay error in frame 101 still reaches the owner, but one in frame 102 does not.
        Action<AdError, AdInfo?> showFailed = (error, ad) =>
            Format.ToOwnerOnFailure(error, provider => provider.OnShowFailed(error, ad));
        Action<AdPlacement, AdInfo> clicked = (placement, ad) =>
            Format.ToOwner(provider => provider.OnClicked(placement, ad), isEnd: false);
        Action<AdInfo> closed = ad => Format.ToOwner(provider => provider.OnClosed(ad), isEnd: true);
        ads.Available += available;
        ads.Loaded += loaded;
        ads.Opened += opened;
        ads.Rewarded += rewarded;
        ads.ShowFailed += showFailed;
        ads.Clicked += clicked;
        ads.Closed += closed;
        return () =>
        {
            ads.Available -= available;
            ads.Loaded -= loaded;
            ads.Opened -= opened;
            ads.Rewarded -= rewarded;
            ads.ShowFailed -= showFailed;
            ads.Clicked -= clicked;
            ads.Closed -= closed;
        };
    }

    private void OnAvailable(AdInfo ad)
    {
        LogIronSource($" I got OnRewardedVideoAvailabilityChangedEvent, adInfo: {ad}");
        OnReady(ad);
    }

    private void OnReady(AdInfo ad)
    {
        LogIronSource($" I got OnRewardedReadyEvent, adInfo: {ad}");
        ExpectRevenueOf(ad);
        SetDynamicSegment(ad, isInterstitial: false);
        // Loads go to every listener, so one can arrive while a video is on screen. The check
        // keeps it from replacing Showing or Clicked with Ready.
        if (State is AdState.Preparing or AdState.Finished)
            SetState(AdState.Ready);
    }

    private void OnOpened(AdInfo ad)
    {
        LogIronSource($" I got OnRewardedVideoAdOpenedEvent adInfo: {ad}");
        // Must come before Result is written, since the video may be one that no provider asked
        // for.
        TakeResultForOpenedAd();
        (Result.WasSuccess, Result.adInfo) = (true, ad);
        SetState(AdState.Showing);
    }

    /// <summary>
    /// Only marks the result and leaves the state alone. Success was already set at the opening, so
    /// a video closed without a reward ends with WasSuccess true and WasRewarded false.
    /// </summary>
    private void OnRewarded(AdPlacement placement, AdInfo ad)
    {
        LogIronSource($" I got OnRewardedVideoAdRewardedEvent, amount = {placement.RewardAmount} "
            + $"name = {placement.RewardName} adInfo = {ad}");
        (Result.WasRewarded, Result.adInfo) = (true, ad);
    }

    /// <summary>
    /// Sets WasSuccess back to false, which matters if the opening had already made it true. The ad
    /// info may be null here.
    /// </summary>
    private void OnShowFailed(AdError error, AdInfo? ad)
    {
        var description = $"{error.Code} description : {error.Description} adInfo = {ad}";
        LogIronSource($" I got OnRewardedVideoAdShowFailedEvent, code :  {description}");
        (Result.WasSuccess, Result.ErrorDescription, Result.adInfo) = (false, description, ad);
        SetState(AdState.ShowFailed);
    }

    private void OnClicked(AdPlacement placement, AdInfo ad)
    {
        LogIronSource($"I got OnRewardedVideoAdClickedEvent, name = {placement.RewardName} adInfo = {ad}");
        Result.WasClicked = true;
        SetState(AdState.Clicked);
    }

    private void OnClosed(AdInfo ad)
    {
        LogIronSource($" I got OnRewardedVideoAdClosedEvent adInfo revenue: {ad.Revenue}");
        Result.adInfo = ad;
        SetState(AdState.Finished);
    }
}
