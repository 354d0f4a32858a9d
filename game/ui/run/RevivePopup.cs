namespace Velmora.UI.Popups;

/// <summary>
/// Gives a fallen player ten seconds to get up for hard currency or an ad. Only the first outcome counts, and only while the
/// run of the fall goes on: once that run has ended, the popup closes and neither its time, its buttons nor its video act.
/// </summary>
public sealed class RevivePopup : PopupBase
{
    public const int CURRENCYFORREVIVE = 15;

    private const float SecondsToDecide = 10f;

    [Authored, Required] private Button _hardRevive = null!;
    [Authored, Required] private Button _adRevive = null!;

    /// <summary>Gives up.</summary>
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private Label _timeForRevive = null!;

    /// <summary>The price on the hard-currency button.</summary>
    [Authored, Required] private Label _hardReviveText = null!;

    private AdRequest? _adRequest;

    /// <summary>The run whose fall the popup was opened for.</summary>
    private int _run;

    public override PopupType Type => PopupType.RevivePopup;

    public override PopupBase Open()
    {
        _run = LevelController.RunNumber;
        GameplayController.Instance.PauseGame();
        _hardReviveText.Text = $"{CURRENCYFORREVIVE}";
        _hardReviveText.Color = Colors.OfPrice(MetaCurrencyController.IsEnoughCurrency(CountableItemType.Hard, CURRENCYFORREVIVE));
        base.Open();
        Run(CountDown());
        return this;
    }

    /// <summary>Ends the run.</summary>
    public override void Close()
    {
        if (!IsStillOn())
            return;

        Dismiss();

        // The death settles the run's rewards, which the screen then shows.
        EntitiesController.Player.OnNoRevivesAvailable();
        ScreenManager.OpenScreen(ScreenType.Death);
    }

    public void StartPlayerRevive()
    {
        if (!IsStillOn())
            return;

        Dismiss();
        EntitiesController.Player.OnPlayerRevived();
    }

    protected override void OnCreated()
    {
        _closeButton.SetListener(Close);
        _hardRevive.SetListener(PayForRevive);
        _adRevive.SetListener(WatchAdForRevive);
        LevelController.OnLevelStarted += () => IsStillOn();
        LevelController.OnLevelQuit += () => IsStillOn();
    }

    /// <summary>Whether the popup is open over the run it was opened for. Open over a run that has ended, it closes.</summary>
    private bool IsStillOn()
    {
        if (IsOpened && _run != LevelController.RunNumber)
            Dismiss();
        return IsOpened;
    }

    private void Dismiss()
    {
        StopAllRoutines();
        _adRequest?.Drop();
        _adRequest = null;
        base.Close();
    }

    /// <summary>The time and the other ways out wait from the tap, as a video may take a while to open.</summary>
    private void WatchAdForRevive()
    {
        if (IsStillOn())
            _adRequest = AdsManager.ShowAd(AdUnitType.ReviveOnDeath, StartPlayerRevive).HoldControls(this);
    }

    private void PayForRevive()
    {
        if (!IsStillOn())
            return;

        MetaCurrencyController.SpendCurrency(CountableItemType.Hard, CURRENCYFORREVIVE, out var isSpent);
        if (isSpent)
            StartPlayerRevive();
    }

    private IEnumerator<Wait> CountDown()
    {
        var secondsLeft = SecondsToDecide;
        while (secondsLeft > 0f)
        {
            if (!IsStillOn())
                yield break;

            _timeForRevive.Text = $"{Maths.Ceiling(secondsLeft) - 1}";
            yield return Wait.NextFrame;
            if (!AdsManager.IsAdOnScreen && _adRequest is not { IsAwaited: true })
                secondsLeft -= Clock.UnscaledDelta;
        }

        Close();
    }
}
