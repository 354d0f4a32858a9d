using Halvex.Advertisements;

namespace Halvex.CrossPromo.AdvertisementsProvider;

/// <summary>Fills the banner unit, which wants the result at once: a show that has not failed by then counts as a success.</summary>
public sealed class CrossPromoBannerProvider : CrossPromoProviderBase<IBannerAdResult>, IHideableAdProvider, IDestroyableAdProvider
{
    private bool _hideRequested;

    protected override AdUnit AdUnit => AdUnit.Banner;

    public override void Show(string? placement)
    {
        _hideRequested = false;
        var previous = CurrentAd;
        if (!TryShow(placement))
        {
            // No banner takes the place of the one shown before, which the provider has let go of and could not take away later.
            if (previous != CurrentAd)
                previous?.Hide();
            return;
        }

        CurrentResult.WasSuccess = true;
        SetState(AdState.Showing);
    }

    public void Hide()
    {
        Log.InfoFormat("[{0}] Hiding banner (current ad exists? {1})", LogPrefix, CurrentAd is not null);
        CurrentAd?.Hide();
        _hideRequested = true;
    }

    public void Destroy()
    {
        Log.InfoFormat("[{0}] Destroying banner (current ad exists? {1})", LogPrefix, CurrentAd is not null);
        CurrentAd?.Destroy();
    }

    protected override IBannerAdResult CreateResult(string? placement) => new BannerAdResult(placement);

    protected override void OnAdShownHandler()
    {
        base.OnAdShownHandler();
        if (_hideRequested)
            Hide();
    }
}
