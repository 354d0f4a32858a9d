using Platform;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>A full-screen ad that the player closes at will.</summary>
public sealed class Interstitial : FullscreenAd
{
    internal Interstitial(CrossPromoService service, AdData entry, string placement) : base(service, AdUnit.Interstitial, entry, placement)
    {
    }

    private protected override IAdWebView View => Phone.WebViews.Interstitial;
    private protected override AndroidAdEventReceivedDelegate EventHandler => InterstitialController.HandleAdEvent;

    /// <summary>Ends the ad, a frame from now. It is for when its view has closed, and does not close it.</summary>
    public override void Hide() => AfterOneFrame(() =>
    {
        RaiseHidden();
        IsDestroyed = true;
    });

    private protected override void LogClickFailure(Exception error, bool oneGame)
    {
        if (oneGame)
            Log.WarningFormat("[CP] Exception during click: {0}", error);
        else
            Log.ErrorFormat("[CP] Exception during click: {0}.", error);
    }
}
