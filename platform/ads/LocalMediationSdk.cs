using Platform.Records;
using Platform.Views;

namespace Platform.Ads;

/// <summary>Mediation with no network behind it: its ads are placeholders, and its settings go to a journal.</summary>
public sealed class LocalMediationSdk : IMediationSdk
{
    private readonly Journal _journal = new("mediation");
    private readonly LocalRewardedAds _rewarded;
    private readonly LocalInterstitialAds _interstitial;

    public LocalMediationSdk()
    {
        _rewarded = new LocalRewardedAds(this);
        _interstitial = new LocalInterstitialAds(this);
        Banner = new LocalBannerAds(this);
    }

    public event Action? InitializationCompleted;
    public event Action<AdImpression>? ImpressionReported;

    public string Version => "1.0.0-local";
    public IRewardedAds Rewarded => _rewarded;
    public IInterstitialAds Interstitial => _interstitial;
    public IBannerAds Banner { get; }
    public bool IsInitialized { get; private set; }

    /// <summary>The latest privacy answer; null before the first.</summary>
    public bool? HasConsent { get; private set; }

    /// <summary>Switch it off to see how the callers cope when no ad is to be had.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>
    /// Real seconds from a show's start until its ad covers the screen, as a network that fetches it takes; another show asked
    /// for meanwhile is refused.
    /// </summary>
    public float OpeningSeconds { get; set; }

    /// <summary>
    /// Whether the phone has one screen for every full-screen format, as some do: a show asked for while an ad of any format is
    /// under way is then refused. Off, each format is refused only while an ad of its own is under way.
    /// </summary>
    public bool HasOneScreen { get; set; }

    /// <summary>Placements that have had their share of ads.</summary>
    public HashSet<string?> CappedPlacements { get; } = [];

    /// <summary>Why a load would fail just now; null when it would succeed.</summary>
    internal AdError? LoadError => !IsInitialized ? AdError.NotInitialized : HasFill ? null : AdError.NoAd;

    public void Initialize(string? appKey, params AdFormat[] formats)
    {
        _journal.Write("initialize", string.Join(',', formats));
        MainThread.Post(() =>
        {
            IsInitialized = true;
            _rewarded.Restock();
            InitializationCompleted?.Invoke();
        });
    }

    public void SetConsent(bool isGranted) => _journal.Write("consent", HasConsent = isGranted);

    public void SetMetaData(string key, string value) => _journal.Write("metadata", $"{key}={value}");

    public void SetSegment(string? segmentName) => _journal.Write("segment", segmentName);

    public void SetUserId(string? userId) => _journal.Write("user id set");

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        _journal.Write("data processing", $"[{string.Join(',', options)}] {country} {state}");

    public void SetAdaptersDebug(bool isOn) => _journal.Write("adapter logs", isOn);

    public void SetNetworkTracking(bool isOn) => _journal.Write("network tracking", isOn);

    public void ValidateIntegration() => _journal.Write("validate");

    public void LaunchTestSuite() => Toast.Show(new Notice("Mediation test suite", "No ad network is connected to this build.", "Tv"));

    /// <summary>Whether a show of these ads would find the screen taken.</summary>
    internal bool IsScreenTakenFor(LocalFullScreenAds ads) =>
        ads.IsShowing || HasOneScreen && (_rewarded.IsShowing || _interstitial.IsShowing);

    internal static AdInfo Placeholder(AdFormat format, double revenue) => new(format, "local", $"placeholder-{format}", revenue);

    internal void ReportImpression(AdInfo ad, string? placement)
    {
        _journal.Write("impression", $"{ad.Format} {placement}");
        Guard.Run(ImpressionReported, new AdImpression(ad, placement));
    }
}
