/*
 * Shows one barrel and turns its button presses into calls to BreweryController. Init picks the
 * look for a given timer: none is Idle, a complete one is Ready, and a running one becomes Running
 * at the next tick. Completion keeps the timer in _readyBarrel, which the claim button then reads
 * to choose what to show next.
 */
namespace Velmora.Core.Infrastructure.Timer;

/// <summary>One barrel: idle, brewing with its skip buttons, or ready to be claimed.</summary>
public sealed class BreweryTimerView : TimerView
{
    [Authored, Required] private Button _skipAdButton = null!;
    [Authored, Required] private SceneObject _timerHolder = null!;
    [Authored, Required] private Label _timerText = null!;

    /// <summary>The finished barrel that the Ready look offers to claim; the view no longer follows it.</summary>
    private Timer? _readyBarrel;

    private enum Look
    {
        Idle,
        Running,
        Ready,
    }

    /// <summary>Which barrel, 0 to 2.</summary>
    [Authored] public int TierIndex { get; private set; }

    [Authored, Required] public Button StartButton { get; private set; } = null!;
    [Authored, Required] public Button SkipHardButton { get; private set; } = null!;
    [Authored, Required] public Button ClaimButton { get; private set; } = null!;

    public override void Init(Timer? timer)
    {
        // Cleared first, because OnComplete below may set it again for the new timer.
        _readyBarrel = null;
        base.Init(timer);
        if (timer is null)
            Show(Look.Idle);
        else if (timer.IsComplete())
            OnComplete(timer);
    }

    protected override void OnCreated()
    {
        StartButton.SetListener(OnStartButtonPress);
        _skipAdButton.SetListener(OnSkipAdButtonPress);
        SkipHardButton.SetListener(OnSkipHardButtonPress);
        ClaimButton.SetListener(OnClaimButtonPress);
    }

    protected override void OnTick()
    {
        if (Timer is null)
            return;
        // The holder is on only in the Running look, so the buttons are switched once and later
        // ticks just renew the text.
        if (!_timerHolder.IsSwitchedOn)
            Show(Look.Running);
        _timerText.Text = TimerFormatter.GetTimerText(Timer.GetRemainingTime());
    }

    protected override void OnComplete(Timer timer)
    {
        // A completed timer other than the one followed must not turn this barrel Ready.
        if (timer == Timer)
        {
            _readyBarrel = timer;
            Show(Look.Ready);
        }

        base.OnComplete(timer);
    }

    /// <summary>
    /// If the tier already has a timer, StartBrewing returns that one, and the view follows it
    /// instead of a second.
    /// </summary>
    private void OnStartButtonPress() => Init(BreweryController.StartBrewing(TierIndex));

    private void OnSkipAdButtonPress() => BreweryController.TrySkipBrewingTimer(TierIndex, isAd: true);

    private void OnSkipHardButtonPress() => BreweryController.TrySkipBrewingTimer(TierIndex, isAd: false);

    private void OnClaimButtonPress()
    {
        // The claim is refused when the clock has been put back since, and the barrel then goes on brewing.
        var barrel = _readyBarrel;
        // Asked before the claim, which takes a finished timer away. With no barrel the comparison
        // gives false, so Init gets null and shows Idle.
        var isRefused = barrel?.IsComplete() == false;
        BreweryController.ClaimBrewingResults(TierIndex);
        Init(isRefused ? barrel : null);
    }

    private void Show(Look look)
    {
        StartButton.SetActive(look == Look.Idle);
        _skipAdButton.SetActive(look == Look.Running && TierIndex == 0);
        SkipHardButton.SetActive(look == Look.Running);
        _timerHolder.SetActive(look == Look.Running);
        ClaimButton.SetActive(look == Look.Ready);
    }
}
