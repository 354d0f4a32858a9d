/*
 * Plugs the interstitial format into the shared provider flow by naming its ad unit and building
 * its result, nothing more.
 */
using Halvex.Advertisements;

namespace Halvex.CrossPromo.AdvertisementsProvider;

/// <summary>Fills the interstitial unit.</summary>
public sealed class CrossPromoInterstitialProvider : CrossPromoProviderBase<IInterstitialAdResult>
{
    protected override AdUnit AdUnit => AdUnit.Interstitial;

    protected override IInterstitialAdResult CreateResult(string? placement) => new InterstitialAdResult(placement);
}
