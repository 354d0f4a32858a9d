/*
 * Fits the shared full-screen flow to rewarded ads: the data of the closing event becomes the
 * reward result, and a second name for that event is accepted. Picking an entry follows the base
 * rule, with logs that tell a missing queue from one with nothing ready.
 */
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>Makes and keeps the rewarded ads.</summary>
internal sealed class RewardedController(CrossPromoService service) : FullscreenAdController<Rewarded>(service)
{
    /// <summary>What some pages call the closing event.</summary>
    private const string HiddenAlias = "OnAdHidden";

    protected override AdUnit SupportedAdUnit => AdUnit.Rewarded;

    protected override bool WarnsOfImpressionsForLostAds => true;

    protected override Rewarded CreateAd(AdData entry, string placement) => new(Service, entry, placement);

    protected override void Close(Rewarded ad, string? data) => ad.HideWithResult(AndroidCallbackHandler.IsTrue(data));

    /// <summary>
    /// The base switch ignores names it does not know, so without this translation an aliased close
    /// would leave the ad kept and its result untold.
    /// </summary>
    protected override void OnAdEvent(string adId, string eventId, string? data) =>
        base.OnAdEvent(adId, eventId == HiddenAlias ? WebViewEvents.Hidden : eventId, data);

    protected override AdData? NextEntry(string placement)
    {
        if (QueueFor(placement) is not { } queue)
        {
            Log.InfoFormat("[CP] No waterfall queue for {0}.", placement);
            return null;
        }

        Log.InfoFormat("[CP] Queue size for {0} is {1}.", placement, queue.Size);
        var entry = base.NextEntry(placement);
        if (entry is null)
            Log.InfoFormat("[CP] GetNextReadyQueueElement returned null, placement = {0}.", placement);
        return entry;
    }
}
