/*
 * Supplies the interstitial side of the shared full-screen flow: which ad to construct, and a
 * plain Hide at closing that ignores the view's data.
 */
namespace Halvex.CrossPromo;

/// <summary>Makes and keeps the interstitials.</summary>
internal sealed class InterstitialController(CrossPromoService service) : FullscreenAdController<Interstitial>(service)
{
    protected override AdUnit SupportedAdUnit => AdUnit.Interstitial;

    protected override Interstitial CreateAd(AdData entry, string placement) => new(Service, entry, placement);

    protected override void Close(Interstitial ad, string? data) => ad.Hide();
}
