namespace Velmora.Ads;

/// <summary>The game's front for rewarded videos. One reward is pending at a time, and the video's close grants it.</summary>
public sealed class AdsManager : Component
{
    private const float MessageFadeSeconds = 0.5f;
    private const float MessageSeconds = 3f;

    private static readonly Dictionary<AdUnitType, string> _adUnitIds = new()
    {
        [AdUnitType.RerollPostwave] = "Reroll_Postwave",
        [AdUnitType.RerollLevelup] = "Reroll_Levelup",
        [AdUnitType.ReviveOnDeath] = "Revive_OnDeath",
        [AdUnitType.ReconBoost] = "Recon_Boost",
        [AdUnitType.RerollLevelChest] = "Reroll_LevelChest",
        [AdUnitType.ChestSmall] = "Chest_Small",
        [AdUnitType.ChestBig] = "Chest_Big",
        [AdUnitType.BreweryBoost] = "Brewery_Boost",
        [AdUnitType.DailyOffer] = "Daily_Offer",
        [AdUnitType.DailyQuest] = "Daily_Quest",
    };

    private static AdsManager? _instance;
    private static string? _currentAdUnitId;
    private static bool _isAdRewarded;

    /// <summary>The ask whose callback is pending, if its asker still wants it.</summary>
    private static AdRequest? _request;

    /// <summary>Says that no video is to be had; authored transparent.</summary>
    [Authored, Required] private Label _adsNotificationText = null!;

    public static event Action? OnAdRewardedCallback;

    /// <summary>Whatever counts real time against the player waits while this is true.</summary>
    public static bool IsAdOnScreen => IronSourceHandler.IsVideoOpen;

    public static void Initialize()
    {
        IronSourceHandler.OnAdRewarded += OnAdRewarded;
        IronSourceHandler.OnAdOpened += OnAdOpened;
        IronSourceHandler.OnAdClosed += OnAdClosed;
        IronSourceHandler.OnAdShowFailed += OnAdShowFailed;
    }

    public static string GetAdUnitID(AdUnitType adUnitType) => _adUnitIds[adUnitType];

    /// <param name="callback">Runs when the video closes. If none can be shown, it never runs and the player may press again.</param>
    /// <returns>The ask, which tells the asker when to stop waiting and lets it drop the callback.</returns>
    public static AdRequest ShowAd(AdUnitType adUnitType, Action? callback)
    {
        EngineLog.Info($"[AdsManager] Showing Ad. UnitType: {adUnitType}");
        var placement = GetAdUnitID(adUnitType);

        // The callback that this one replaces will never run.
        _request?.Answer(isFailed: true);
        var request = _request = new AdRequest();
        OnAdRewardedCallback = callback;

        // An ask while a video is awaited joins it: that video's close pays this callback, once.
        if (IronSourceHandler.JoinsShowUnderWay())
            return request;

        (_currentAdUnitId, _isAdRewarded) = (placement, false);
        IronSourceHandler.ShowAdUnit(placement);
        return request;
    }

    public static void ShowFallbackMessage()
    {
        if (_instance?._adsNotificationText is not { } label)
            return;

        Tween.CompleteAll(label);
        Tween.Sequence()
            .Then(label.TweenColor(Color.White, MessageFadeSeconds))
            .Pause(MessageSeconds)
            .Then(label.TweenColor(Color.Clear, MessageFadeSeconds))
            .For(label);
    }

    protected override void OnCreated()
    {
        if (!_instance.Exists())
            _instance = this;
    }

    private static void OnAdRewarded(string placement)
    {
        if (placement != _currentAdUnitId)
            EngineLog.Warning($"[AdsManager] Wrong ad unit id! Expected: {_currentAdUnitId}. Received: {placement}");
        _isAdRewarded = true;
    }

    internal static void Forget(AdRequest request)
    {
        if (_request != request)
            return;

        _request = null;
        OnAdRewardedCallback = null;
    }

    private static void OnAdOpened() => _request?.Answer(isFailed: false);

    /// <summary>The callback stays pending, to run at the next close, unless its asker drops it.</summary>
    private static void OnAdShowFailed() => _request?.Answer(isFailed: true);

    private static void OnAdClosed()
    {
        // Some networks report the reward after the close, so the close alone has to be enough.
        if (!_isAdRewarded)
            EngineLog.Warning($"[AdsManager] Ad is closed, but not rewarded! Current Ad Unit ID: {_currentAdUnitId}");

        var (reward, request) = (OnAdRewardedCallback, _request);
        (OnAdRewardedCallback, _request) = (null, null);
        request?.Answer(isFailed: false);
        reward?.Invoke();
    }
}
