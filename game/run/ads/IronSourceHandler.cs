using Platform;
using Platform.Ads;

namespace Velmora.Ads;

/// <summary>Starts ad mediation for rewarded videos and relays the two events that the game cares about.</summary>
public static class IronSourceHandler
{
    /// <summary>Raised with the placement's name.</summary>
    public static event Action<string>? OnAdRewarded;

    public static event Action? OnAdClosed;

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
        Videos.ShowFailed += (error, _) =>
            Trace($"ShowFailedEvent. \nErrorCode: {error.Code}.\nError Description: {error.Description}.\nCode: {error.Code}");
        Videos.Rewarded += OnRewarded;
        Videos.Clicked += (_, _) => Trace("ClickedEvent");
    }

    public static bool IsRewardedVideoAvailable() => Videos.IsReady;

    public static void ShowAdUnit(string? placement) => Videos.Show(placement);

    private static void OnOpened(AdInfo ad)
    {
        Trace("OpenedEvent");
        IsVideoOpen = true;
    }

    private static void OnRewarded(AdPlacement placement, AdInfo ad)
    {
        Trace("RewardedEvent");
        OnAdRewarded?.Invoke(placement.Name);
    }

    private static void OnClosed(AdInfo ad)
    {
        Trace("ClosedEvent");
        IsVideoOpen = false;
        OnAdClosed?.Invoke();
    }

    private static void Trace(string what) => EngineLog.Info($"[IronSourceHandler] RewardedVideoOnAd{what}");
}
