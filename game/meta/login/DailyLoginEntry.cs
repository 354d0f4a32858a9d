namespace Velmora.Core.DailyLogin;

/// <summary>One day of the login calendar, with its rewards and its claim button.</summary>
public sealed class DailyLoginEntry : Component
{
    [Authored, Required] private Image _icon = null!;
    [Authored, Required] private Label _dayText = null!;
    [Authored, Required] private SceneObject _rewardParent = null!;
    [Authored, Required] private Button _claimButton = null!;

    /// <summary>One reward: its first image takes the icon, its first label the amount.</summary>
    [Authored, Required] private SceneObject _rewardIconTemplate = null!;

    /// <summary>Shown once the day is claimed, to tell it from the days still to come.</summary>
    [Authored] private SceneObject? _claimedMark = null;

    private int _dayIndex;

    /// <summary>With the index of the day.</summary>
    public static event Action<int>? OnClaimButtonClick;

    public void Init(DailyLoginDayReference day, int dayIndex, bool isRewardAvailable, bool isRewardClaimed)
    {
        _dayIndex = dayIndex;
        _icon.Sprite = day.Icon;
        _dayText.Text = $"Day {dayIndex + 1}";
        _rewardParent.DestroyChildren();
        day.Rewards.ForEach(AddRewardIcon);
        ShowState(isRewardAvailable, isRewardClaimed);
    }

    protected override void OnCreated()
    {
        _claimButton.Clicked += () => OnClaimButtonClick?.Invoke(_dayIndex);
        DailyLoginController.OnRewardClaimed += ShowState;
        DailyLoginController.OnDayBegun += ShowState;
    }

    private void ShowState() =>
        ShowState(DailyLoginController.IsRewardAvailable(_dayIndex), DailyLoginController.IsRewardClaimed(_dayIndex));

    private void ShowState(bool isAvailable, bool isClaimed)
    {
        _claimButton.Interactable = isAvailable && !isClaimed;
        _claimedMark?.SetActive(isClaimed);
    }

    private void AddRewardIcon(RewardReference reward)
    {
        var icon = Scene.Instantiate(_rewardIconTemplate, _rewardParent);
        var picture = icon.GetInChildren<Image>()!;
        if (reward is CountableItemRewardReference countable)
        {
            picture.Sprite = CountableFactory.GetCountableConfig(countable.ItemType)?.Icon;
            icon.GetInChildren<Label>()!.Text = countable.Amount.ToString();
        }
        else if (reward is MetaItemRewardReference item)
        {
            picture.Sprite = item.Config?.Icon;
        }
    }
}
