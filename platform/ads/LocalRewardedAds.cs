/*
 * Restocks itself after the SDK initializes and after each finished show, unless loading is
 * manual. The base class ends a show by calling OnWatched, raising Closed, reporting the
 * impression and calling OnGone, in that order.
 */
namespace Platform.Ads;

/// <summary>A placeholder video that always rewards before it closes.</summary>
internal sealed class LocalRewardedAds(LocalMediationSdk sdk)
    : LocalFullScreenAds(sdk, LocalMediationSdk.Placeholder(AdFormat.Rewarded, revenue: 0.02)), IRewardedAds
{
    public event Action<AdInfo>? Available;
    public event Action? Unavailable;
    public event Action<AdPlacement, AdInfo>? Rewarded;
    public event Action<AdPlacement, AdInfo>? Clicked;

    public bool IsLoadedManually { get; set; }

    private AdPlacement Reward => new(Placement ?? "Default", RewardName: "Reward", RewardAmount: 1);

    public void Restock()
    {
        if (IsLoadedManually)
            return;

        IsLoaded = true;
        // Stock is judged when the post runs: with fill switched off, Unavailable is raised
        // although the ad counts as loaded.
        MainThread.Post(AnnounceStock);
    }

    protected override void OnClicked() => Clicked?.Invoke(Reward, Ad);

    protected override void OnWatched() => Rewarded?.Invoke(Reward, Ad);

    protected override void OnGone() => Restock();

    private void AnnounceStock()
    {
        if (IsReady)
            Available?.Invoke(Ad);
        else
            Unavailable?.Invoke();
    }
}
