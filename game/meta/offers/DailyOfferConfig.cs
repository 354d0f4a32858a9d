/*
 * Describes one thing a daily card can give, an item or a countable, with its price and the
 * currency it costs. The type says which of the two fields must be filled, and Validate rejects
 * content where that one is empty.
 */
namespace Velmora.Core.DailyOffers;

/// <summary>What a daily offer sells.</summary>
public enum DailyOfferType
{
    None = 0,
    Item = 1,
    CountableItem = 2,
}

/// <summary>One offer of the shop's daily cards.</summary>
public sealed class DailyOfferConfig : Asset, IValidated
{
    [Authored, Required] private DailyOfferType _type = DailyOfferType.None;

    /// <summary>What the save remembers it by.</summary>
    [Authored, Required] public string ID { get; private set; } = "";

    public DailyOfferType DailyOfferType => _type;

    [Authored] public ItemConfig? ItemConfig { get; private set; }
    [Authored] public ItemRarity ItemRarity { get; private set; }
    [Authored] public CountableItem? CountableItem { get; private set; }
    [Authored] public CountableItemType PaymentItemType { get; private set; }
    [Authored] public int Price { get; private set; } = 100;

    public void Validate(ContentNode source)
    {
        // Checks only the field that matches the type. An offer of type None passes, and
        // DailyOffer.Init then declines to show it.
        if ((_type == DailyOfferType.Item && ItemConfig is null) || (_type == DailyOfferType.CountableItem && CountableItem is null))
            throw source.Error($"an offer of type {_type} must say what it sells");
    }
}
