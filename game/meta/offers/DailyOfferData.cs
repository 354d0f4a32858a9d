namespace Velmora.Core.DailyOffers;

/// <summary>The saved state of today's offers.</summary>
public sealed class DailyOfferData
{
    /// <summary>The last Unix second of the offers' day.</summary>
    public long ExpirationTimestamp { get; set; }

    /// <summary>The local date of the offers' day; absent in records saved before it was kept.</summary>
    public DateOnly? Day { get; set; }

    /// <summary>Despite its name, true while the free card's gift has not been taken.</summary>
    public bool IsFreeClaimed { get; set; } = true;

    public int CurrentAdViews { get; set; }

    /// <summary>The offers on the paid cards, in card order.</summary>
    public List<string>? OffersId { get; set; }
}
