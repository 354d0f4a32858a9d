/*
 * Picks the next queue entry whose assets are ready and wraps its local file in a new video
 * square, without asking for host content; a missing queue or one with nothing ready gives null.
 */
namespace Halvex.CrossPromo;

/// <summary>Makes the video squares.</summary>
internal sealed class EmbeddedSquareController(CrossPromoService service) : AdUnitControllerBase(service)
{
    protected override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    public override IAd? GetAdForPlacement(string placement)
    {
        if (QueueFor(placement)?.GetNextReadyQueueElement(requireHostContent: false, requireAssetContent: true) is not { } entry)
            return null;

        LogCreation("embedded square", entry);
        return new EmbeddedSquare(Service, entry.localContentAssetUrl!, DisplayedAdInfo.FromAdData(entry, placement));
    }
}
