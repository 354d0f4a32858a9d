using Platform;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>A full-screen ad whose view tells, as it closes, whether the player has earned the reward.</summary>
public sealed class Rewarded : FullscreenAd
{
    internal Rewarded(CrossPromoService service, AdData entry, string placement) : base(service, AdUnit.Rewarded, entry, placement)
    {
    }

    /// <summary>Raised with <see cref="GrantReward"/> just before <see cref="Ad.Hidden"/>.</summary>
    public event Action<bool>? HiddenWithResult;

    /// <summary>False until the ad has closed.</summary>
    public bool GrantReward { get; set; }

    private protected override IAdWebView View => Phone.WebViews.Rewarded;
    private protected override AndroidAdEventReceivedDelegate EventHandler => RewardedController.HandleAdEvent;

    public override void Hide() => HideWithResult(grantReward: false);

    /// <inheritdoc cref="Interstitial.Hide"/>
    public void HideWithResult(bool grantReward) => AfterOneFrame(() =>
    {
        (IsDestroyed, GrantReward) = (true, grantReward);
        HiddenWithResult?.Invoke(grantReward);
        RaiseHidden();
    });

    private protected override void LogClickFailure(Exception error, bool oneGame) =>
        Log.ErrorFormat(oneGame ? "[CP] Exception during click: {0}." : "[CP] Exception during click: {0}", error);
}
