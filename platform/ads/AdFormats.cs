namespace Platform.Ads;

/// <summary>The kinds of ad that mediation serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}

/// <summary>What every kind of ad can do.</summary>
public interface IAds
{
    /// <summary>An ad is there to be shown.</summary>
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;
}

/// <summary>Ads that cover the screen. A show ends with either <see cref="Closed"/> or <see cref="ShowFailed"/>.</summary>
public interface IFullScreenAds : IAds
{
    event Action<AdInfo>? Opened;
    event Action<AdInfo>? Closed;
    event Action<AdError, AdInfo?>? ShowFailed;

    bool IsReady { get; }

    void Load();

    void Show(string? placement = null);

    bool IsCapped(string? placement);
}

/// <summary>Videos that the player chooses to watch for a reward.</summary>
public interface IRewardedAds : IFullScreenAds
{
    /// <summary>Takes the place of <see cref="IAds.Loaded"/> while videos load by themselves.</summary>
    event Action<AdInfo>? Available;

    event Action? Unavailable;
    event Action<AdPlacement, AdInfo>? Rewarded;
    event Action<AdPlacement, AdInfo>? Clicked;

    /// <summary>Whether a video is loaded only on <see cref="IFullScreenAds.Load"/>.</summary>
    bool IsLoadedManually { get; set; }
}

/// <summary>Ads between two screens.</summary>
public interface IInterstitialAds : IFullScreenAds
{
    event Action<AdInfo>? ShowSucceeded;
    event Action<AdInfo>? Clicked;
}

/// <summary>The standard banner at the bottom of the screen. It appears when it has loaded, unless it was hidden meanwhile.</summary>
public interface IBannerAds : IAds
{
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? ScreenPresented;
    event Action<AdInfo>? ScreenDismissed;
    event Action<AdInfo>? LeftApplication;

    void Load(string? placement);

    void Display();

    void Hide();

    void Destroy();
}
