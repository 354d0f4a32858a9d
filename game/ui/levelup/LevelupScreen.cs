/*
 * Spends the player's level points one card at a time. Open deals a row and draws a marker for
 * each point; choosing a card spends a point and either deals again or, at zero, opens the shop. A
 * successful reroll, paid with currency or by video, deals a new row without spending a point.
 * Each deal goes through InitEntries, which also blocks rerolls for a short while.
 */
namespace Velmora.UI.Screens;

/// <summary>After a wave, deals a row of stat cards for each level that the player has gained, and then opens the shop.</summary>
public sealed class LevelupScreen : ScreenBase
{
    private const float SecondsWithoutReroll = 1.25f;

    [Authored, Required] private List<LevelupEntry> _entries = [];
    [Authored, Required] private Button _rerollUsingCurrencyButton = null!;
    [Authored, Required] private Button _rerollUsingAdButton = null!;
    [Authored, Required] private Label _rerollPriceTextField = null!;
    [Authored, Required] private Label _waveCurrencyAmountField = null!;

    /// <summary>The marker of one unspent level point.</summary>
    [Authored, Required] private SceneObject _lvlUpImageTemplate = null!;

    /// <summary>The parent of the markers.</summary>
    [Authored, Required] private SceneObject _lvlUPImageLayoutGroup = null!;

    private bool _isRevealInProgress;
    private AdRequest? _adRequest;

    public override ScreenType Type => ScreenType.Levelup;
    public override MusicType MusicType => MusicType.MainMenu;

    private static ExperienceProccessor Experience => EntitiesController.Player.ExperienceProcessor;

    public override void Open()
    {
        // Listening must begin before UpdateRerollPrice is called below, or the price it announces
        // would be missed.
        RerollController.OnRerollPriceChanged += OnRerollPriceChanged;
        RerollController.OnRerollAttempt += OnRerollAttempt;
        base.Open();
        InitEntries();
        InitLevelUpIndicators(Experience.LevelUpPoints);
        OnWaveCurrencyAmountChanged(WaveCurrencyController.CurrentCurrencyAmount);

        // The wave's price is announced as its outro ends, which may have been before this screen listened.
        RerollController.UpdateRerollPrice();
    }

    public override void Close()
    {
        RerollController.OnRerollPriceChanged -= OnRerollPriceChanged;
        RerollController.OnRerollAttempt -= OnRerollAttempt;
        // A video request still pending is dropped with the visit, so it does not carry over to
        // the next one.
        DropAdRequest();
        base.Close();
    }

    /// <summary>Deals a row of different stats. Cards for which the pool has no stat left are put away.</summary>
    public void InitEntries()
    {
        // Fewer stats than cards may come back: with three cards and two stats, the third card is
        // deactivated and Zip below stops after the second.
        var stats = StatFactory.GetRandomStatConfigs(_entries.Count);
        for (var i = 0; i < _entries.Count; i++)
            _entries[i].SetActive(i < stats.Count);

        foreach (var (entry, stat) in _entries.Zip(stats))
        {
            entry.Init(stat);
            // Init clears the card's subscribers, so this must follow it. That also keeps repeated
            // deals from stacking handlers, which would spend several points for one choice.
            entry.OnLevelupChosen += OnLevelupChosen;
            entry.RevealAnimation();
        }

        // A hold from the previous deal is stopped first, as it would otherwise free the reroll
        // buttons too early in the new one.
        StopAllRoutines();
        Run(HoldRerolls());
    }

    public void InitLevelUpIndicators(int numberOfLevels)
    {
        _lvlUPImageLayoutGroup.DestroyChildren();
        for (var i = 0; i < numberOfLevels; i++)
            Scene.Instantiate(_lvlUpImageTemplate, _lvlUPImageLayoutGroup);
    }

    /// <summary>
    /// Removes the first marker, and does nothing when none is left.
    /// </summary>
    public void RemoveLevelUpIndicator() => _lvlUPImageLayoutGroup.Children.FirstOrDefault()?.Destroy();

    protected override void OnCreated()
    {
        _rerollUsingCurrencyButton.SetListener(() => TryReroll(isAd: false, AdUnitType.RerollPostwave));
        _rerollUsingAdButton.SetListener(RerollForAd);
        WaveCurrencyController.OnCurrencyValueChanged += OnWaveCurrencyAmountChanged;
    }

    private void OnLevelupChosen()
    {
        // The point is spent before the check, so with 2 points the first choice leaves 1 and
        // deals again, and the second leaves 0 and opens the shop.
        Experience.SpendLevelPoint();
        if (Experience.LevelUpPoints > 0)
        {
            InitEntries();
            RemoveLevelUpIndicator();
            return;
        }

        Clock.Scale = 1f;
        ScreenManager.OpenScreen(ScreenType.Postwave, isFadeIn: true);
    }

    private void TryReroll(bool isAd, AdUnitType placement)
    {
        if (!_isRevealInProgress)
            RerollController.TryReroll(isAd, placement);
    }

    /// <summary>Only this visit is paid by the video, and the cards wait until it opens.</summary>
    private void RerollForAd()
    {
        // The request is kept so that Close can drop it; it is null when the controller returns
        // none.
        if (!_isRevealInProgress)
            _adRequest = RerollController.TryReroll(isAd: true, AdUnitType.RerollLevelup, OnRerollAttempt)?.HoldControls(this);
    }

    private void DropAdRequest()
    {
        _adRequest?.Drop();
        _adRequest = null;
    }

    private void OnRerollAttempt(bool isSuccess, bool isAd)
    {
        // A failed attempt leaves the present cards as they are.
        if (isSuccess)
            InitEntries();
    }

    private void OnRerollPriceChanged(int price) => _rerollPriceTextField.Text = $"{price}";

    private void OnWaveCurrencyAmountChanged(int value) => _waveCurrencyAmountField.Text = $"{value}";

    private IEnumerator<Wait> HoldRerolls()
    {
        SetRevealInProgress(true);
        yield return Wait.Seconds(SecondsWithoutReroll);
        SetRevealInProgress(false);
    }

    private void SetRevealInProgress(bool isInProgress)
    {
        // The flag and the buttons change together: the buttons show the block, and the flag stops
        // a click handler that runs anyway.
        _isRevealInProgress = isInProgress;
        _rerollUsingCurrencyButton.Interactable = _rerollUsingAdButton.Interactable = !isInProgress;
    }
}
