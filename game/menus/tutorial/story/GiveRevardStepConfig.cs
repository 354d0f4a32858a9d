namespace Velmora.Core.Tutorial.Config;

/// <summary>Shows a reward until it is tapped away. It grants nothing: <see cref="AddCurrencyStepConfig"/> does.</summary>
public sealed class GiveRevardStepConfig : TutorialStepConfig
{
    [Authored, Required] private CountableItem _countableItem = null!;

    public override void OnTutorialStepStarted()
    {
        (PopupManager.OpenPopup(PopupType.RewardsPopup) as RewardsPopup)?.Init(_countableItem);
        RewardsPopup.OnRewardOverlayTap += ProceedTutorial;
    }

    public override void OnTutorialStepCompleted() => RewardsPopup.OnRewardOverlayTap -= ProceedTutorial;
}
