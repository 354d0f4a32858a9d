/*
 * Adds the reward decision to the shared provider flow of the rewarded format.
 */
using Halvex.Advertisements;

namespace Halvex.CrossPromo.AdvertisementsProvider;

/// <summary>Fills the rewarded unit. The ad's view decides about the reward.</summary>
public sealed class CrossPromoRewardedProvider : CrossPromoProviderBase<IRewardedAdResult>
{
    protected override AdUnit AdUnit => AdUnit.Rewarded;

    protected override IRewardedAdResult CreateResult(string? placement) => new RewardedAdResult(placement);

    protected override void OnHiddenHandler()
    {
        // Must precede the base handler, which clears CurrentAd and then announces the end to
        // listeners.
        if (CurrentAd is Rewarded ad)
            CurrentResult.WasRewarded = ad.GrantReward;
        base.OnHiddenHandler();
    }
}
