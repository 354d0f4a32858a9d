/*
 * Rewrites the label with the formatted remaining time on each tick, and leaves the text alone
 * while no timer is set.
 */
namespace Velmora.Core.Infrastructure.Timer;

/// <summary>The countdown of a recon.</summary>
public sealed class ReconTimerView : TimerView
{
    [Authored, Required] private Label _timerTextField = null!;

    protected override void OnTick()
    {
        if (Timer is not null)
            _timerTextField.Text = TimerFormatter.GetTimerText(Timer.GetRemainingTime());
    }
}
