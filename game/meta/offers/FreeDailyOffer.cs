namespace Velmora.Core.DailyOffers;

/// <summary>The card that gives its offer once a day for nothing, and then a few times more for an ad each.</summary>
public sealed class FreeDailyOffer : DailyOffer
{
    /// <summary>Ads a day.</summary>
    [Authored] private int _maxAdViews = 0;

    private int _currentAdViews;
    private bool _isFree = true;

    public override void Init(DailyOfferConfig? config)
    {
        base.Init(config);
        PaymentItemTypeIcon.SetActive(false);
        LoadFreeDailyData();
    }

    public void ResetOffer() => SetState(isFree: true, adViews: 0);

    protected override void OnDailyOfferClick()
    {
        using var transaction = SaveDataController.BeginTransaction();
        if (_isFree)
        {
            SetState(isFree: false, _currentAdViews);
            DailyOfferController.IsFreeRewardClaimed(false);
            RequestOffer(isFree: true);
        }
        else if (_currentAdViews < _maxAdViews)
        {
            var day = DailyOfferController.DailyOfferData.Day;
            AdsManager.ShowAd(AdUnitType.DailyOffer, () => OnAdWatched(day));
        }
    }

    private void LoadFreeDailyData() =>
        SetState(DailyOfferController.DailyOfferData.IsFreeClaimed, DailyOfferController.DailyOfferData.CurrentAdViews);

    /// <param name="day">The offers' day on which the video was asked for: a new day that began while it played owes it nothing.</param>
    private void OnAdWatched(DateOnly? day)
    {
        using var transaction = SaveDataController.BeginTransaction();
        RequestOffer(isFree: true);
        if (DailyOfferController.DailyOfferData.Day != day)
            return;
        SetState(_isFree, _currentAdViews + 1);
        DailyOfferController.SaveAdDataWatched(_currentAdViews);
    }

    private void SetState(bool isFree, int adViews)
    {
        (_isFree, _currentAdViews) = (isFree, adViews);
        Price.Text = isFree ? "Free" : "Watch Ad";
        Button.Interactable = isFree || adViews < _maxAdViews;
    }
}
