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

    /// <summary>Says that no video is to be had; authored transparent.</summary>
    [Authored, Required] private Label _adsNotificationText = null!;

    public static event Action? OnAdRewardedCallback;

    /// <summary>Whatever counts real time against the player waits while this is true.</summary>
    public static bool IsAdOnScreen => IronSourceHandler.IsVideoOpen;

    public static void Initialize()
    {
        IronSourceHandler.OnAdRewarded += OnAdRewarded;
        IronSourceHandler.OnAdClosed += OnAdClosed;
    }

    public static string GetAdUnitID(AdUnitType adUnitType) => _adUnitIds[adUnitType];

    /// <param name="callback">Runs when the video closes. If none can be shown, it never runs and the player may press again.</param>
    public static void ShowAd(AdUnitType adUnitType, Action? callback)
    {
        EngineLog.Info($"[AdsManager] Showing Ad. UnitType: {adUnitType}");
        _currentAdUnitId = GetAdUnitID(adUnitType);
        OnAdRewardedCallback = callback;
        _isAdRewarded = false;
        IronSourceHandler.ShowAdUnit(_currentAdUnitId);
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

    private static void OnAdClosed()
    {
        // Some networks report the reward after the close, so the close alone has to be enough.
        if (!_isAdRewarded)
            EngineLog.Warning($"[AdsManager] Ad is closed, but not rewarded! Current Ad Unit ID: {_currentAdUnitId}");

        var reward = OnAdRewardedCallback;
        OnAdRewardedCallback = null;
        reward?.Invoke();
    }
}
