/*
 * Adds the interstitial's events to the shared show cycle: once the view is open, Opened comes
 * first and ShowSucceeded second, and a click passes the ad on.
 */
namespace Platform.Ads;

/// <summary>A placeholder poster. Each one has to be loaded anew.</summary>
internal sealed class LocalInterstitialAds(LocalMediationSdk sdk)
    : LocalFullScreenAds(sdk, LocalMediationSdk.Placeholder(AdFormat.Interstitial, revenue: 0.012)), IInterstitialAds
{
    public event Action<AdInfo>? ShowSucceeded;
    public event Action<AdInfo>? Clicked;

    protected override void OnOpened()
    {
        base.OnOpened();
        ShowSucceeded?.Invoke(Ad);
    }

    protected override void OnClicked() => Clicked?.Invoke(Ad);
}
