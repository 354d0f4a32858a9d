using Platform;
using Platform.Ads;

namespace Velmora.Ads;

/// <summary>Starts ad mediation for rewarded videos and relays the events that the game cares about.</summary>
public static class IronSourceHandler
{
    /// <summary>Whether a show was asked for and has neither closed nor failed yet.</summary>
    private static bool _isShowing;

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

    /// <summary>The events that come from now on are this show's, even if an earlier video has not told of its end.</summary>
    public static void ShowAdUnit(string? placement)
    {
        (_isShowing, IsVideoOpen) = (true, false);
        Videos.Show(placement);
    }

    private static void OnOpened(AdInfo ad)
    {
        Trace("OpenedEvent");
        if (!_isShowing || IsVideoOpen)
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
        if (EndShow())
            OnAdShowFailed?.Invoke();
    }

    /// <returns>Whether a show was under way; a video that has closed or failed ends nothing more.</returns>
    private static bool EndShow()
    {
        var wasShowing = _isShowing;
        _isShowing = IsVideoOpen = false;
        return wasShowing;
    }

    private static void Trace(string what) => EngineLog.Info($"[IronSourceHandler] RewardedVideoOnAd{what}");
}
