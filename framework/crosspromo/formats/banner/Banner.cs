using Platform;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>A strip over the running game. It can be hidden and shown again until it is destroyed or another replaces it.</summary>
public sealed class Banner : CampaignAd
{
    private static IBannerWebView? _view;

    /// <summary>The banner last given to the view, which holds it, shown or hidden, until it unloads it or another replaces it.</summary>
    private static Banner? _held;

    internal Banner(CrossPromoService service, AdData entry, string placement) : base(service, AdUnit.Banner, entry, placement)
    {
    }

    /// <summary>All banners share one view and one listener.</summary>
    private static IBannerWebView View => _view ??= StartView();

    /// <summary>Whether the view holds this banner, or none that another would lose.</summary>
    private bool MayUseView => _held is null || _held == this;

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
        _held = this;
        View.Show(Identifier, LocalHostAssetUrl, replacements);
    }

    public override void Click()
    {
        Log.Info("CP Banner has been clicked.");
        ClickWholeAd().Forget();
    }

    /// <summary>Leaves the view alone when it holds another banner by now.</summary>
    public override void Hide()
    {
        Log.Info("[CP] Hide banner");
        if (MayUseView)
            View.Hide();
        RaiseHidden();
    }

    /// <inheritdoc cref="Hide"/>
    public override void Destroy()
    {
        base.Destroy();
        if (!MayUseView)
            return;

        _held = null;
        View.Unload();
    }

    /// <summary>A banner that failed is unloaded before anyone hears of it, so that one shown in its place stays.</summary>
    internal override void OnAdExecuted(bool success)
    {
        if (success)
        {
            base.OnAdExecuted(success);
            return;
        }

        Destroy();
        RaiseShowFailed();
    }

    private static IBannerWebView StartView()
    {
        var view = Phone.WebViews.Banner;
        view.Initialize();
        view.SetAdEventListener(new AndroidCallbackHandler(BannerController.HandleAdEvent));
        return view;
    }
}
