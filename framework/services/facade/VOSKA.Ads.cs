/*
 * Shows interstitial, rewarded and banner ads through the framework's controllers and turns what
 * these report into static events. An interstitial or rewarded show passes the same finish handler
 * that BindAdEvents subscribes, so one end can arrive twice, and ToldEnds lets only the first
 * through. Once the facade is started, BindAdEvents runs whenever the framework has initialized,
 * and UnbindAdEvents before it deinitializes. Controllers are looked up on each use; without one,
 * a show does nothing and readiness is false.
 */
using System.Runtime.CompilerServices;
using Halvex;
using Halvex.Advertisements;

namespace Zintara.HyperCasual;

public sealed partial class VOSKA
{
    /// <summary>
    /// StartVOSKA reads this preference, and only the value 1 means no ads.
    /// </summary>
    public const string NoAdsKey = "VOSKA_NO_ADS";

    /// <summary>
    /// Goes only from false to true. StartVOSKA ORs the saved preference into it, so a
    /// DisableAds(false) made before the start still counts afterwards.
    /// </summary>
    private static bool _noAds;

    public static event Action? VideoSuccessEvent;
    public static event Action? VideoFailEvent;

    /// <summary>The video was shown but closed before it paid.</summary>
    public static event Action? VideoCancelEvent;

    public static event Action? VideoDisplayEvent;
    public static event Action? VideoClickEvent;
    public static event Action? InterstitialCloseEvent;
    public static event Action? InterstitialDisplayEvent;
    public static event Action? InterstitialClickEvent;
    public static event Action? InterstitialFailEvent;
    public static event Action? BannerDisplayEvent;

    public static IAdvertisementsService? AdService => Core.GetService<IAdvertisementsService>();
    public static IInterstitialController? InterstitialController => AdService?.GetInterstitialController();
    public static IRewardedController? RewardedController => AdService?.GetRewardedController();
    public static IBannerController? BannerController => AdService?.GetBannerController();

    /// <summary>Stops the facade from showing ads, rewarded ones too.</summary>
    /// <param name="pernament">Whether that also holds whenever the facade is started in a later process.</param>
    public static void DisableAds(bool pernament)
    {
        if (pernament)
            Preferences.SetInt(NoAdsKey, 1);
        _noAds = true;
    }

    /// <summary>
    /// The ends already told. A show of the facade's own is heard through its answer too, which comes across a stop or a restart
    /// when the stopped unit's events are no longer followed; whichever comes first tells of the end, once.
    /// </summary>
    private static readonly ConditionalWeakTable<IAdResult, IAdResult> ToldEnds = new();

    public static void ShowInterstitial(string? placement)
    {
        if (!_noAds)
            InterstitialController?.Show(OnInterstitialFinished, placement);
    }

    public static void ShowRewarded(string? placement)
    {
        if (!_noAds)
            RewardedController?.Show(OnVideoFinished, placement);
    }

    public static void ShowBanner() => ShowBanner("default_banner");

    public static void ShowBanner(string? placement) => Show(BannerController, placement);

    /// <summary>
    /// Unlike the show calls it does not look at _noAds, so a banner already on screen can still be
    /// taken down after DisableAds.
    /// </summary>
    public static void HideBanner() => BannerController?.Hide();

    /// <summary>Starts a prepare when the answer would be no.</summary>
    public static bool IsInterstitialReady(string? placement) => IsReady(InterstitialController, placement);

    /// <inheritdoc cref="IsInterstitialReady"/>
    public static bool IsRewardedReady(string? placement, bool withCP) => IsReady(RewardedController, placement);

    private static void Show(IAdUnitControllerBase? unit, string? placement)
    {
        if (!_noAds)
            unit?.Show(placement);
    }

    private static bool IsReady<T>(IAdUnitController<T>? unit, string? placement) where T : class, IAdResult
    {
        // A missing unit matches neither pattern and gives false. IsReady is read again after
        // Prepare, so a prepare that completes at once already answers true.
        if (unit is { IsReady: false })
            unit.Prepare(placement);
        return unit is { IsReady: true };
    }

    private static void BindAdEvents()
    {
        // The framework can initialize more than once, and a second subscription would raise the
        // display and click events twice. On the first run there is nothing to remove and this has
        // no effect.
        UnbindAdEvents();
        InterstitialController?.Finished += OnInterstitialFinished;
        InterstitialController?.Showing += OnInterstitialShowing;
        InterstitialController?.Clicked += OnInterstitialClicked;
        InterstitialController?.ShowFailed += OnInterstitialShowFailed;
        RewardedController?.Clicked += OnVideoClicked;
        RewardedController?.Finished += OnVideoFinished;
        RewardedController?.Showing += OnVideoShowing;
        BannerController?.Showing += OnBannerShowing;
    }

    private static void UnbindAdEvents()
    {
        InterstitialController?.Finished -= OnInterstitialFinished;
        InterstitialController?.Showing -= OnInterstitialShowing;
        InterstitialController?.Clicked -= OnInterstitialClicked;
        InterstitialController?.ShowFailed -= OnInterstitialShowFailed;
        RewardedController?.Clicked -= OnVideoClicked;
        RewardedController?.Finished -= OnVideoFinished;
        RewardedController?.Showing -= OnVideoShowing;
        BannerController?.Showing -= OnBannerShowing;
    }

    /// <summary>
    /// TryAdd succeeds only for a result not seen before, so the first call with it gives false and
    /// the second true. A null result cannot be a key and counts as new each time. Keys are held
    /// weakly, so being remembered does not keep a result alive.
    /// </summary>
    private static bool IsToldAlready(IAdResult? result) => result is not null && !ToldEnds.TryAdd(result, result);

    private static void OnInterstitialFinished(IInterstitialAdResult? result)
    {
        if (IsToldAlready(result))
            return;

        // Only a success raises the close event. InterstitialFailEvent comes from ShowFailed
        // instead, and a null result ends in the log line.
        if (result is { WasSuccess: true })
            InterstitialCloseEvent?.Invoke();
        else
            Log.Info("Not invoking events on finish as the ad failed");
    }

    private static void OnInterstitialShowing() => InterstitialDisplayEvent?.Invoke();

    private static void OnInterstitialClicked() => InterstitialClickEvent?.Invoke();

    private static void OnInterstitialShowFailed() => InterstitialFailEvent?.Invoke();

    private static void OnVideoClicked() => VideoClickEvent?.Invoke();

    private static void OnVideoFinished(IRewardedAdResult? result)
    {
        // A null or failed result raises VideoFailEvent. When WasSuccess is true, WasRewarded
        // decides: true gives VideoSuccessEvent, false gives VideoCancelEvent.
        if (!IsToldAlready(result))
            (result is not { WasSuccess: true } ? VideoFailEvent : result.WasRewarded ? VideoSuccessEvent : VideoCancelEvent)?.Invoke();
    }

    private static void OnVideoShowing() => VideoDisplayEvent?.Invoke();

    private static void OnBannerShowing() => BannerDisplayEvent?.Invoke();
}
