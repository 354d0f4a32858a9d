using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>The outcome of a mediated interstitial, with mediation's description of the ad.</summary>
public sealed class LevelPlayInterstitialAdResult(string? placement) : InterstitialAdResult(placement)
{
    public AdInfo? adInfo;
}

/// <summary>The outcome of a mediated video, with mediation's description of the ad.</summary>
public sealed class LevelPlayRewardedAdResult(string? placement) : RewardedAdResult(placement)
{
    public AdInfo? adInfo;
}
