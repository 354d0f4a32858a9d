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

    /// <summary>The frame in which the show under way sent its ask to the phone, until the ask is known to have been taken.</summary>
    private static long? _askedInFrame;

    /// <summary>A video of the game's is on the phone: it opened for a show of the game's, and has not closed or failed.</summary>
    private static bool _isVideoOfOursOpen;

    /// <summary>A video that opened while the game waited for none (the tester console's) has not closed yet.</summary>
    private static bool _isVideoOfAnothersOpen;

    /// <summary>
    /// Whether the phone holds a video of the game's: one that opened for it, or the ask of the show under way once the phone has
    /// let the frame pass in which it would have refused it. The phone's refusals meanwhile are of others' asks, or of a later ask
    /// of the game's over that video.
    /// </summary>
    private static bool HasVideoOnPhone => _isVideoOfOursOpen || _askedInFrame is { } asked && Clock.Frame > asked + 1;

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

        (IsVideoUnderWay, _askedInFrame) = (true, Clock.Frame);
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
            // Should the phone be showing it still, it refuses the ask, and the video's close pays the ask.
            EngineLog.Info("[IronSourceHandler] A video was asked for over the open one, which has gone without telling of its end");
            EndShow(isVideoKept: true);
        }

        return IsVideoUnderWay;
    }

    private static void OnOpened(AdInfo ad)
    {
        Trace("OpenedEvent");
        _isVideoOfAnothersOpen |= !IsVideoUnderWay;
        if (!IsVideoUnderWay || IsVideoOpen)
            return;

        (IsVideoOpen, _isVideoOfOursOpen, _askedInFrame) = (true, true, null);
        OnAdOpened?.Invoke();
    }

    private static void OnRewarded(AdPlacement placement, AdInfo ad)
    {
        Trace("RewardedEvent");
        OnAdRewarded?.Invoke(placement.Name);
    }

    /// <summary>
    /// The close of another's video (the tester console's), which opened before the game's show was asked for, ends nothing,
    /// though an ask made from its end is under way already: that ask waits for its own video.
    /// </summary>
    private static void OnClosed(AdInfo ad)
    {
        Trace("ClosedEvent");
        var isAnothers = _isVideoOfAnothersOpen && !_isVideoOfOursOpen;
        _isVideoOfAnothersOpen = false;
        if (isAnothers)
        {
            EngineLog.Info("[IronSourceHandler] A video that the game did not ask for has closed");
            return;
        }

        if (EndShow())
            OnAdClosed?.Invoke();
    }

    private static void OnShowFailed(AdError error, AdInfo? ad)
    {
        Trace($"ShowFailedEvent. \nErrorCode: {error.Code}.\nError Description: {error.Description}.\nCode: {error.Code}");

        // With a video of the game's on the phone, a refusal for a show under way is someone else's (the tester console's), or
        // that of a later ask of the game's over it: the video tells of its own end. Otherwise it is the refusal of the ask that
        // the show under way sent, which ends that show.
        if (error.Code == AdError.ShowUnderWay.Code && HasVideoOnPhone)
            return;

        if (EndShow())
            OnAdShowFailed?.Invoke();
    }

    /// <param name="isVideoKept">Whether the game's video may still be on the phone, though its show has ended.</param>
    /// <returns>Whether a show was under way; a video that has closed or failed ends nothing more.</returns>
    private static bool EndShow(bool isVideoKept = false)
    {
        var wasShowing = IsVideoUnderWay;
        (IsVideoUnderWay, IsVideoOpen, _askedInFrame) = (false, false, null);
        _isVideoOfOursOpen &= isVideoKept;
        return wasShowing;
    }

    private static void Trace(string what) => EngineLog.Info($"[IronSourceHandler] RewardedVideoOnAd{what}");
}
