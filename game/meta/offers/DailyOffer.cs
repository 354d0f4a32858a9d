/*
 * Shows one offer on a card and turns a click into a request for it. Init stores and draws the
 * offer; a click raises the static OnClick, and the subscriber does the selling, so the card
 * itself neither charges nor grants. FreeDailyOffer replaces the click handler but still sends its
 * requests through RequestOffer.
 */
namespace Velmora.Core.DailyOffers;

/// <summary>A paid card of the daily offers.</summary>
public class DailyOffer : Component
{
    [Authored, Required] private Label _name = null!;
    [Authored, Required] private ItemIconDisplay _display = null!;

    /// <summary>With the offer, whether it is free, and whether it is paid for by an ad.</summary>
    public static event Action<DailyOfferConfig, bool, bool>? OnClick;

    [Authored, Required] protected Label Price { get; private set; } = null!;
    [Authored, Required] protected Image PaymentItemTypeIcon { get; private set; } = null!;
    [Authored, Required] protected Button Button { get; private set; } = null!;

    protected DailyOfferConfig? Offer { get; private set; }

    public virtual void Init(DailyOfferConfig? config)
    {
        // Returning here leaves the card as it was, with any earlier offer and texts still in
        // place. A card that was never given an offer ignores clicks, because RequestOffer checks
        // for null.
        if (config is null or { DailyOfferType: DailyOfferType.None })
            return;

        Offer = config;
        Price.Text = config.Price.ToString();
        if (config.PaymentItemType != CountableItemType.None)
            PaymentItemTypeIcon.Sprite = CountableFactory.GetCountableConfig(config.PaymentItemType)?.Icon;

        if (config is { DailyOfferType: DailyOfferType.Item, ItemConfig: { } item })
        {
            _display.Init(item);
            _name.Text = item.Name;
        }
        else if (config.CountableItem is { } countable)
        {
            _display.Init(countable, false);
            _name.Text = CountableFactory.GetCountableConfig(countable.CountableType)?.Name ?? "";
        }
    }

    protected override void OnCreated() => Button.Clicked += OnDailyOfferClick;

    protected virtual void OnDailyOfferClick() => RequestOffer(isFree: false);

    protected void RequestOffer(bool isFree)
    {
        if (Offer is not null)
            OnClick?.Invoke(Offer, isFree, false);
    }
}
