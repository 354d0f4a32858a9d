namespace Halvex.Advertisements.Selectors;

/// <summary>The settings of <see cref="VoskaSelector{T}"/>. Remote values reach only the units that have a section here.</summary>
public sealed class VoskaSelectorConfigNode : ConfigNode
{
    public const string ConfigKey = nameof(VoskaSelectorConfigNode);

    public bool importFirebaseConfig = true;

    /// <summary>How long one selection waits for the remote values.</summary>
    public int firebaseConfigWaitTimeoutMs = 10000;

    public VoskaSelectorAdUnitConfig? interstitialConfiguration;
    public VoskaSelectorAdUnitConfig? rewardedVideoConfiguration;
    public VoskaSelectorAdUnitConfig? bannerConfiguration;

    /// <summary>Milliseconds between two attempts of one selection.</summary>
    public int waitBeforeRetry = 100;

    public override string Key => ConfigKey;

    public VoskaSelectorAdUnitConfig? GetAdUnitConfig<T>() where T : IAdResult =>
        typeof(T) == typeof(IInterstitialAdResult) ? interstitialConfiguration
        : typeof(T) == typeof(IRewardedAdResult) ? rewardedVideoConfiguration
        : typeof(T) == typeof(IBannerAdResult) ? bannerConfiguration
        : null;
}
