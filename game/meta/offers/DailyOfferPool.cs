/*
 * Holds the offers for the paid cards and, apart from them, the one for the free card. The
 * controller filters Offers itself for new draws, and uses the lookups to restore a saved id or as
 * a fallback by type. Both lookups can return null.
 */
namespace Velmora.Core.DailyOffers;

/// <summary>The offers that the daily cards are drawn from.</summary>
public sealed class DailyOfferPool : Asset
{
    [Authored, Required] public List<DailyOfferConfig> Offers { get; } = [];
    [Authored, Required] public DailyOfferConfig FreeOffer { get; private set; } = null!;

    public List<DailyOfferConfig> GetPoolItems() => Offers;

    public DailyOfferConfig GetFreeOffer() => FreeOffer;

    public DailyOfferConfig? GetDailyOfferByID(string? id)
    {
        // An empty id is reported without a search, so it cannot match an offer whose own ID was
        // left empty.
        if (!string.IsNullOrEmpty(id))
        {
            return Offers.FindOrReport(
                offer => offer.ID == id, $"[DailyOfferPool] DailyOfferConfig with ID: {id} could not be found in the pool.");
        }
        EngineLog.Error("[DailyOfferPool] Provided ID is null or empty.");
        return null;
    }

    public DailyOfferConfig? GetDailyOfferConfig(DailyOfferType type) => Offers.FindOrReport(
        offer => offer.DailyOfferType == type, $"[DailyOfferPool] DailyOfferConfig with type: {type} could not be found in the pool.");
}
