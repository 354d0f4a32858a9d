namespace Platform.Ads;

/// <summary>The ad-mediation service. The game and the advertising framework share one instance, and each starts it.</summary>
public interface IMediationSdk
{
    /// <summary>Raised after every <see cref="Initialize"/>, also when the service was already running.</summary>
    event Action? InitializationCompleted;

    event Action<AdImpression>? ImpressionReported;

    string Version { get; }
    IRewardedAds Rewarded { get; }
    IInterstitialAds Interstitial { get; }
    IBannerAds Banner { get; }

    /// <param name="formats">The formats that the caller will use; none means all.</param>
    void Initialize(string? appKey, params AdFormat[] formats);

    void SetConsent(bool isGranted);

    void SetMetaData(string key, string value);

    void SetSegment(string? segmentName);

    void SetUserId(string? userId);

    /// <summary>Hands privacy restrictions to the social network's ad source; an empty list lifts them.</summary>
    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void SetAdaptersDebug(bool isOn);

    void SetNetworkTracking(bool isOn);

    void ValidateIntegration();

    void LaunchTestSuite();
}
