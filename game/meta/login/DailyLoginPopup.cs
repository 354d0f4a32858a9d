/*
 * Builds one entry for each calendar day when the popup is created, passing its zero-based index
 * and present state. Later claims and new days reach the entries through their own subscriptions
 * to DailyLoginController, so the popup does not refresh them.
 */
namespace Velmora.Core.DailyLogin;

/// <summary>The login calendar, a row for each day.</summary>
public sealed class DailyLoginPopup : PopupBase
{
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private SceneObject _entriesHolder = null!;
    [Authored, Required] private DailyLoginEntry _dailyLoginEntryTemplate = null!;

    public override PopupType Type => PopupType.DailyLoginPopup;

    protected override void OnCreated()
    {
        _closeButton.Clicked += Close;
        foreach (var (index, day) in DailyLoginFactory.GetConfig().Days.Index())
        {
            Scene.Instantiate(_dailyLoginEntryTemplate, _entriesHolder)
                .Init(day, index, DailyLoginController.IsRewardAvailable(index), DailyLoginController.IsRewardClaimed(index));
        }
    }
}
