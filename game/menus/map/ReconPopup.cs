namespace Velmora.UI.Popups;

/// <summary>Starts the recon of one level, counts it down, and finishes it early for hard currency, an ad or a drone.</summary>
public sealed class ReconPopup : PopupBase
{
    private static readonly CountableItem HardPrice = new(CountableItemType.Hard, 15);
    private static readonly CountableItem DronePrice = new(CountableItemType.FpvDrone, 1);

    [Authored, Required] private Button _hardBoostCooldownButton = null!;
    [Authored, Required] private Button _adBoostCooldownButton = null!;
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private SceneObject _doneImage = null!;

    /// <summary>The number of drones held.</summary>
    [Authored, Required] private Label _fpvcountText = null!;
    [Authored, Required] private ReconTimerView _reconTimerView = null!;

    private LevelKey _levelKey = new();

    public static ReconPopup Instance { get; private set; } = null!;

    public override PopupType Type => PopupType.ReconPopup;

    [Authored, Required] public Button FpvBoostCooldownButton { get; private set; } = null!;
    [Authored, Required] public Button StartButton { get; private set; } = null!;

    public static bool IsFPVReconAvailable() => MetaCurrencyController.IsEnoughCurrency(DronePrice);

    public void Init(LevelKey key)
    {
        _levelKey = key;
        Refresh();
    }

    public void OnStartButtonPressed()
    {
        if (ReconController.StartRecon(_levelKey) is null)
        {
            EngineLog.Error("[ReconPopup] Couldn't start recon");
            return;
        }

        UpdateRecon();
    }

    /// <summary>
    /// Only a recon that still runs is finished for gems. The clock may have ended it since the last tick, which marks the
    /// level within a second.
    /// </summary>
    public void OnHardBoostButtonPressed()
    {
        if (ReconController.GetReconTimer(_levelKey) is not null)
            FinishFor(HardPrice);
    }

    /// <summary>A drone finishes a recon that runs or one never started, but not one that the clock has ended.</summary>
    public void OnFPVBoostButtonPressed()
    {
        if (!ReconController.HasReconEnded(_levelKey))
            FinishFor(DronePrice);
    }

    public void OnAdBoostButtonPressed()
    {
        var level = _levelKey;
        AdsManager.ShowAd(AdUnitType.ReconBoost, () => Finish(level));
    }

    public void OnCloseButtonPressed() => Close();

    protected override void OnCreated()
    {
        Instance ??= this;
        _closeButton.SetListener(OnCloseButtonPressed);
        _hardBoostCooldownButton.SetListener(OnHardBoostButtonPressed);
        _adBoostCooldownButton.SetListener(OnAdBoostButtonPressed);
        StartButton.SetListener(OnStartButtonPressed);
        FpvBoostCooldownButton.SetListener(OnFPVBoostButtonPressed);
        TimerHandler.OnTimerComplete += OnTimerCompleted;
    }

    protected override void OnDestroyed() => TimerHandler.OnTimerComplete -= OnTimerCompleted;

    private void OnTimerCompleted(Timer timer)
    {
        if (timer.Data.Type != TimerType.Recon)
            return;
        if (timer.Data is not ReconTimerData recon)
            EngineLog.Warning("[ReconController] Couldn't parse recon timer data");
        else if (ReconController.IsSameLevel(recon.LevelKey, _levelKey))
            Refresh();
    }

    /// <summary>The price, the mark and the ended timer's id reach the save in one write, and the timer file follows it.</summary>
    private void FinishFor(CountableItem price)
    {
        using var transaction = SaveDataController.BeginTransaction();
        MetaCurrencyController.SpendCurrency(price, out var isSpent);
        if (isSpent)
            Finish(_levelKey);
    }

    private void Finish(LevelKey level)
    {
        ReconController.SetReconStatus(level, true);
        ReconController.RemoveReconTimer(level);
        Refresh();
    }

    private void Refresh()
    {
        UpdateRecon();
        UpdateFPVButton();
    }

    private void UpdateRecon()
    {
        var isDone = ReconController.IsLevelReconDone(_levelKey);
        var running = isDone ? null : ReconController.GetReconTimer(_levelKey);
        _doneImage.SetActive(isDone);
        StartButton.SetActive(!isDone && running is null);
        InitTimerView(running);
    }

    private void InitTimerView(Timer? running)
    {
        _hardBoostCooldownButton.SetActive(running is not null);
        _adBoostCooldownButton.SetActive(running is not null);
        _reconTimerView.SetActive(running is not null);
        if (running is null)
        {
            _reconTimerView.Init(null);
            return;
        }

        // A record of another kind among them stops the search, and the countdown keeps what it showed.
        foreach (var timer in TimerHandler.GetTimers(TimerType.Recon))
        {
            if (timer.Data is not ReconTimerData recon)
            {
                EngineLog.Error("[ReconPopup] Couldn't parse timer data");
                return;
            }

            if (ReconController.IsSameLevel(recon.LevelKey, _levelKey))
            {
                _reconTimerView.Init(timer);
                return;
            }
        }
    }

    private void UpdateFPVButton()
    {
        FpvBoostCooldownButton.Interactable = IsFPVReconAvailable() && !ReconController.IsLevelReconDone(_levelKey);
        _fpvcountText.Text = $"{MetaCurrencyController.GetCurrency(CountableItemType.FpvDrone)}";
    }
}
