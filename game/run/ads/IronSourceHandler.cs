using Platform;
using Platform.Ads;

namespace Velmora.Ads;

/// <summary>Starts ad mediation for rewarded videos and relays the events that the game cares about.</summary>
public static class IronSourceHandler
{
    /// <summary>Raised with the placement's name.</summary>
    public static event Action<string>? OnAdRewarded;

    /// <summary>Raised when the video asked for last opens, closes or fails; again or after its end, only the log hears of it.</summary>
    public static event Action? OnAdOpened;

    /// <inheritdoc cref="OnAdOpened"/>
    public static event Action? OnAdClosed;

    /// <inheritdoc cref="OnAdOpened"/>
    public static event Action? OnAdShowFailed;

    /// <summary>From the opening of a video asked for until it closes or fails.</summary>
    public static bool IsVideoOpen { get; private set; }

    /// <summary>Whether a show was asked for and has neither closed nor failed yet.</summary>
    public static bool IsVideoUnderWay { get; private set; }

    private static IRewardedAds Videos => Phone.Mediation.Rewarded;

    public static void Initialize()
    {
        UserConsentHandler.Follow(Phone.Mediation.SetConsent);
        Phone.Mediation.Initialize(ServiceKeys.Current.ANDROID_APP_KEY, AdFormat.Rewarded);

        Videos.Opened += OnOpened;
        Videos.Closed += OnClosed;
        Videos.Available += _ => Trace("Available");
        Videos.Unavailable += () => Trace("Unavailable");
        Videos.ShowFailed += OnShowFailed;
        Videos.Rewarded += OnRewarded;
        Videos.Clicked += (_, _) => Trace("ClickedEvent");
    }

    public static bool IsRewardedVideoAvailable() => Videos.IsReady;

    /// <summary>
    /// Asks the phone for a video, unless one asked for is still awaited: the phone shows one at a time, and its refusal
    /// of a second would tell nothing of the first. The ask then joins that show, whose events stand for both.
    /// </summary>
    public static void ShowAdUnit(string? placement)
    {
        if (JoinsShowUnderWay())
        {
            EngineLog.Info($"[IronSourceHandler] A video is under way; the ask for {placement ?? "no placement"} joins it");
            return;
        }

        IsVideoUnderWay = true;
        Videos.Show(placement);
    }

    /// <summary>
    /// Whether an ask now joins the show under way. An open video covers the game, so an ask that reaches the game while one is
    /// open says that it has gone without telling of its end: that show ends here, and the ask goes to the phone.
    /// </summary>
    public static bool JoinsShowUnderWay()
    {
        if (IsVideoOpen)
        {
            EngineLog.Info("[IronSourceHandler] A video was asked for over the open one, which has gone without telling of its end");
            EndShow();
        }

        return IsVideoUnderWay;
    }

    private static void OnOpened(AdInfo ad)
    {
        Trace("OpenedEvent");
        if (!IsVideoUnderWay || IsVideoOpen)
            return;

        IsVideoOpen = true;
        OnAdOpened?.Invoke();
    }

    private static void OnRewarded(AdPlacement placement, AdInfo ad)
    {
        Trace("RewardedEvent");
        OnAdRewarded?.Invoke(placement.Name);
    }

    private static void OnClosed(AdInfo ad)
    {
        Trace("ClosedEvent");
        if (EndShow())
            OnAdClosed?.Invoke();
    }

    private static void OnShowFailed(AdError error, AdInfo? ad)
    {
        Trace($"ShowFailedEvent. \nErrorCode: {error.Code}.\nError Description: {error.Description}.\nCode: {error.Code}");

        // Someone else's video asked for while this one is under way (the tester console's), or the show under way that this
        // one was refused for: either way the video on its way tells of its own end.
        if (error.Code == AdError.ShowUnderWay.Code && IsVideoUnderWay)
            return;

        if (EndShow())
            OnAdShowFailed?.Invoke();
    }

    /// <returns>Whether a show was under way; a video that has closed or failed ends nothing more.</returns>
    private static bool EndShow()
    {
        var wasShowing = IsVideoUnderWay;
        IsVideoUnderWay = IsVideoOpen = false;
        return wasShowing;
    }

    private static void Trace(string what) => EngineLog.Info($"[IronSourceHandler] RewardedVideoOnAd{what}");
}
