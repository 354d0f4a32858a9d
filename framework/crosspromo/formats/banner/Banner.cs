using Platform;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>A strip over the running game. It can be hidden and shown again until it is destroyed or another replaces it.</summary>
public sealed class Banner : CampaignAd
{
    private static IBannerWebView? _view;

    internal Banner(CrossPromoService service, AdData entry, string placement) : base(service, AdUnit.Banner, entry, placement)
    {
    }

    /// <summary>All banners share one view and one listener.</summary>
    private static IBannerWebView View => _view ??= StartView();

    public override void Show()
    {
        if (!CanBeUsed())
            return;

        if (Service.IsFullscreenAdCurrentlyDisplayed)
        {
            Log.Warning("[CP] Attempted to show a banner on top of a fullscreen ad. Cannot show a banner over the fullscreen ad.");
            RaiseShowFailed();
            return;
        }

        var replacements = ReplacementMap.ForBanner(LocalContentAssetUrl);
        Log.InfoFormat("[CP] Show banner with id {0}. Host asset {1}. Contents:{2}.", Identifier, LocalHostAssetUrl, replacements);
        View.Show(Identifier, LocalHostAssetUrl, replacements);
    }

    public override void Click()
    {
        Log.Info("CP Banner has been clicked.");
        ClickWholeAd().Forget();
    }

    public override void Hide()
    {
        Log.Info("[CP] Hide banner");
        View.Hide();
        RaiseHidden();
    }

    public override void Destroy()
    {
        base.Destroy();
        View.Unload();
    }

    internal override void OnAdExecuted(bool success)
    {
        base.OnAdExecuted(success);
        if (!success)
            Destroy();
    }

    private static IBannerWebView StartView()
    {
        var view = Phone.WebViews.Banner;
        view.Initialize();
        view.SetAdEventListener(new AndroidCallbackHandler(BannerController.HandleAdEvent));
        return view;
    }
}
