namespace Halvex.Advertisements;

/// <summary>The outcome of one show. Every interface derived from this one is an ad unit.</summary>
public interface IAdResult
{
    bool WasSuccess { get; set; }
    string? ErrorDescription { get; set; }
    string? Placement { get; set; }
    bool WasClicked { get; set; }

    /// <summary>Set by the controller when the show finishes.</summary>
    Type? ProviderType { get; set; }
}

/// <summary>The outcome of an ad shown as the application opens.</summary>
[AdUnitName("AppOpen")]
public interface IAppOpenAdResult : IAdResult;

/// <summary>The outcome of one banner.</summary>
[AdUnitName("Banner")]
public interface IBannerAdResult : IAdResult;

/// <summary>The outcome of an ad between two screens.</summary>
[AdUnitName("Interstitial")]
public interface IInterstitialAdResult : IAdResult;

/// <summary>The outcome of a video watched for a reward.</summary>
[AdUnitName("Rewarded")]
public interface IRewardedAdResult : IAdResult
{
    bool WasRewarded { get; set; }
}
