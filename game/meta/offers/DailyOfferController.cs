/*
 * Runs the daily offers from the saved record to the sale. On creation it loads the record and the
 * pool, renews the record if its local day is over, fills the cards and saves the ids they show;
 * each frame repeats the day check and refreshes the countdown. The record is static because the
 * free card reads and updates it too, so it has to be loaded before the cards are initialised.
 * Clicks arrive through DailyOffer.OnClick, and a request that is free or has been paid for ends
 * in GiveOffer.
 */
namespace Velmora.Core.DailyOffers;

/// <summary>Draws the day's offers onto the cards, sells them, and counts down to the next day's.</summary>
public sealed class DailyOfferController : Component, IValidated
{
    /// <summary>In display order, the free card last.</summary>
    [Authored, Required] private List<DailyOffer> _dailyOffers = [];

    /// <summary>How many of the paid cards sell countables; the rest sell items.</summary>
    [Authored] private int _countableDailyOffersCount = 0;

    [Authored, Required] private Label _timerText = null!;

    private DailyOfferPool _dailyOfferPool = null!;
    /// <summary>
    /// The seconds last written to the label. The clamped time is never -1, so the first update
    /// always writes.
    /// </summary>
    private long _remainingTime = -1;

    public static DailyOfferData DailyOfferData { get; private set; } = new();

    public static long GetNextExpirationTimestamp() => LocalDay.End;

    public static void SaveOffersData() => SaveDataController.SaveDailyOffer(DailyOfferData);

    /// <summary>Has the next set-up begin from a fresh record.</summary>
    public static void ResetOffersData() => SaveDataController.SaveDailyOffer(null);

    /// <summary>
    /// Passing false records the gift as taken; FreeDailyOffer does so just before it requests the
    /// offer.
    /// </summary>
    public static void IsFreeRewardClaimed(bool isclaimed)
    {
        DailyOfferData.IsFreeClaimed = isclaimed;
        SaveOffersData();
    }

    public static void SaveAdDataWatched(int currentviews)
    {
        DailyOfferData.CurrentAdViews = currentviews;
        SaveOffersData();
    }

    public void Validate(ContentNode source)
    {
        // The saved list holds paid cards only but is read by card index. With cards free, A, B it
        // would be [a, b], and card A at index 1 would restore b.
        if (_dailyOffers.SkipLast(1).Any(card => card is FreeDailyOffer))
            throw source.Error("the free card must be the last: saved offers are matched to the cards by position");
    }

    protected override void OnCreated()
    {
        DailyOffer.OnClick += TryGiveOffer;
        Init();
    }

    protected override void OnFrame()
    {
        if (LocalDay.IsAfter(DailyOfferData.Day))
            ResetOffers();
        UpdateTimerUI();
    }

    private void Init()
    {
        DailyOfferData = SaveDataController.GetDailyOffersData();
        // Must come before the validation, which on a new day already fills the cards from the
        // pool through ResetOffers.
        LoadPool();
        ValidateDailyOffers();
        // After a reset this is the second run, and it restores the ids that the first one has
        // just stored.
        SetupDailyOffers();
        UpdateTimerUI();
    }

    private void LoadPool() => _dailyOfferPool = Content.Load<DailyOfferPool>("DataAssets/Pools/DailyOfferPool");

    private void ValidateDailyOffers()
    {
        var now = WallClock.UnixSeconds;
        EngineLog.Info($"Current: {now}, Expiration: {DailyOfferData.ExpirationTimestamp}");
        // A record without a day gets one from its timestamp, so the comparison below has a date
        // to work with.
        DailyOfferData.Day ??= LocalDay.DayEndingAt(DailyOfferData.ExpirationTimestamp);
        if (LocalDay.IsAfter(DailyOfferData.Day))
            ResetOffers();
    }

    private void ResetOffers()
    {
        // The new record has no ids, an untaken gift and no ad views, so the set-up draws each
        // paid card anew and the free card opens again.
        DailyOfferData = new DailyOfferData { ExpirationTimestamp = GetNextExpirationTimestamp(), Day = LocalDay.Today };
        SetupDailyOffers();
    }

    /// <summary>Shows the saved offers, and draws a new one for each paid card that has none.</summary>
    private void SetupDailyOffers()
    {
        var savedIds = DailyOfferData.OffersId ?? [];
        if (savedIds.Count == 0)
            EngineLog.Warning("[SetupDailyOffers] OffersId is null or empty. Generating new offers...");

        var usedOffers = new List<DailyOfferConfig>();
        foreach (var (index, card) in _dailyOffers.Index())
        {
            if (card is FreeDailyOffer)
            {
                card.Init(_dailyOfferPool.FreeOffer);
                continue;
            }

            // With a count of 2 and four paid cards, indexes 0 and 1 draw countables, 2 and 3
            // items. The type steers new draws only; a restored offer is shown whatever its type.
            var type = index < _countableDailyOffersCount ? DailyOfferType.CountableItem : DailyOfferType.Item;
            var offer = (index < savedIds.Count ? Restore(savedIds[index]) : null) ?? GetUniqueDailyOffer(type, usedOffers);
            card.Init(offer);
            if (offer is not null)
                usedOffers.Add(offer);
        }

        DailyOfferData.OffersId = usedOffers.ConvertAll(offer => offer.ID);
        SaveOffersData();
    }

    private DailyOfferConfig? Restore(string id)
    {
        var offer = _dailyOfferPool.GetDailyOfferByID(id);
        if (offer is null)
            EngineLog.Error($"[SetupDailyOffers] Offer with ID: {id} not found in pool. Generating a new one.");
        return offer;
    }

    /// <summary>
    /// Picks among the offers of the type that no earlier card in this pass shows. When none is
    /// left it falls back to the lookup by type, which may repeat an offer.
    /// </summary>
    private DailyOfferConfig? GetUniqueDailyOffer(DailyOfferType type, List<DailyOfferConfig> usedOffers) =>
        _dailyOfferPool.Offers.FindAll(offer => offer.DailyOfferType == type && !usedOffers.Contains(offer)) is { Count: > 0 } unused
            ? Dice.Pick(unused)
            : _dailyOfferPool.GetDailyOfferConfig(type);

    private void UpdateTimerUI()
    {
        // Until the next local date on which the offers can turn over, in the zone the device is in now.
        var end = DailyOfferData.Day is { } day ? LocalDay.EndOf(day) : DailyOfferData.ExpirationTimestamp;
        // The lower bound shows 00:00:00 once the end has passed, not a negative time; 3725
        // seconds left show as 01:02:05. The label is rewritten only when the second changes.
        var remainingTime = Math.Clamp(end - WallClock.UnixSeconds, 0, int.MaxValue);
        if (remainingTime != _remainingTime)
            _timerText.Text = TimeSpan.FromSeconds(_remainingTime = remainingTime).ToString(@"hh\:mm\:ss");
    }

    private static void TryGiveOffer(DailyOfferConfig dailyOffer, bool isFree, bool isAd)
    {
        if (isAd)
        {
            AdsManager.ShowAd(AdUnitType.DailyOffer, () => GiveOffer(dailyOffer));
            return;
        }

        // Covers both the payment and the grant, so it has to be opened before the currency is
        // spent.
        using var transaction = SaveDataController.BeginTransaction();
        // A free request counts as paid from the start. Otherwise SpendCurrency sets the flag, and
        // a payment that did not go through gives nothing.
        var isPaid = isFree;
        if (!isFree)
            MetaCurrencyController.SpendCurrency(dailyOffer.PaymentItemType, dailyOffer.Price, out isPaid);
        if (isPaid)
            GiveOffer(dailyOffer);
    }

    private static void GiveOffer(DailyOfferConfig dailyOffer)
    {
        // If the popup is of another type or null, only the display is skipped; the reward is
        // still granted below.
        var popup = PopupManager.OpenPopup(PopupType.RewardsPopup) as RewardsPopup;
        if (dailyOffer is { DailyOfferType: DailyOfferType.Item, ItemConfig: { } item })
        {
            MetaLoadoutController.AddItem(item, dailyOffer.ItemRarity, 1);
            popup?.Init(item);
        }
        else if (dailyOffer.CountableItem is { } countable)
        {
            MetaCurrencyController.AddCurrency(countable);
            popup?.Init(countable);
        }
    }
}
