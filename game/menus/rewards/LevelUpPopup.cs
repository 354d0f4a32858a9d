/*
 * Lists the rewards of an account level and shows the level's number. The two are fed separately:
 * Init rebuilds the reward icons from the config it is given, while the number follows the
 * UserLevel currency through a subscription made on creation.
 */
namespace Velmora.UI.Popups;

/// <summary>Announces a new account level and the rewards that came with it.</summary>
public sealed class LevelUpPopup : PopupBase
{
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private Label _leveltext = null!;
    [Authored, Required] private SceneObject _rewardHolder = null!;

    /// <summary>Its first image takes the reward's picture and its first label the amount.</summary>
    [Authored, Required] private SceneObject _rewardIconTemplate = null!;

    public override PopupType Type => PopupType.LevelupPopup;

    public void Init(UserLevelConfig userLevelConfig)
    {
        _rewardHolder.DestroyChildren();
        foreach (var reward in userLevelConfig.Rewards)
        {
            var icon = Scene.Instantiate(_rewardIconTemplate, _rewardHolder);
            // The pattern fails on null, so a reward of a kind that Describe does not know keeps
            // the template's own picture and text.
            if (Describe(reward) is var (picture, amount))
                (icon.GetInChildren<Image>()!.Sprite, icon.GetInChildren<Label>()!.Text) = (picture, amount);
        }
    }

    protected override void OnCreated()
    {
        _closeButton.SetListener(Close);
        // Fills the label with the present level, so it does not depend on a later change to show
        // one.
        OnUserLevelChanged(MetaCurrencyController.GetCurrency(CountableItemType.UserLevel));
        MetaCurrencyController.Subscribe(CountableItemType.UserLevel, OnUserLevelChanged);
    }

    /// <summary>
    /// A countable reward of 50 yields its icon and "50"; an item yields an icon for its rarity and
    /// an empty amount. The picture is null when the config is missing.
    /// </summary>
    private static (Sprite? Picture, string Amount)? Describe(RewardReference reward) => reward switch
    {
        CountableItemRewardReference countable => (CountableFactory.GetCountableConfig(countable.ItemType)?.Icon, $"{countable.Amount}"),
        MetaItemRewardReference item => (item.Config?.GetIcon(item.Rarity), ""),
        _ => null,
    };

    private void OnUserLevelChanged(int value) => _leveltext.Text = $"Level {value}";
}
