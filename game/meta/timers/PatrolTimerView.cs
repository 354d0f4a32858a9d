namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The patrol's countdown and the haul it has gathered so far.</summary>
public sealed class PatrolTimerView : TimerView
{
    [Authored, Required] private Label _timerTextField = null!;

    /// <summary>One tile for each of the six kinds a patrol brings.</summary>
    [Authored, Required] private List<ItemIconDisplay> _rewardDisplay = [];

    [Authored, Required] private Button _claimButton = null!;

    protected override void OnTick()
    {
        if (Timer?.Data is not PatrolTimerData patrol)
            return;

        var rewards = patrol.GetPatrolRewards(SaveDataController.GetPatrolUnpaid(), out _);
        _claimButton.Interactable = rewards.Count > 0;
        foreach (var display in _rewardDisplay)
            display.Init();
        foreach (var (display, reward) in _rewardDisplay.Zip(rewards))
            display.Init(reward, false);
        _timerTextField.Text = Timer.GetRemainingTime() is > 0 and var left ? TimerFormatter.GetTimerText(left) : "";
    }
}
