/*
 * Deals free offers to the chest's cards and turns them over in turn, with one reroll for an ad.
 * Taking a card raises two events: OnItemPicked at once, which shuts off the reroll and the other
 * cards, and OnItemBought after the card has turned away, which returns to the game. Close undoes
 * the subscriptions and shows the reroll button again for the next chest.
 */
namespace Velmora.UI.Screens;

/// <summary>What a level chest holds: free offers, of which the player takes one to go on. The game is paused meanwhile.</summary>
public sealed class LevelChestScreen : ScreenBase
{
    private const float StartRevealDelay = 0.1f;
    private const float EntryRevealDelay = 0.2f;

    [Authored, Required] private List<WaveBuyableEntry> _buyableEntries = [];

    /// <summary>Rerolls for an ad, once for each chest.</summary>
    [Authored, Required] private Button _rerollButton = null!;

    private bool _isRevealInProgress;
    private AdRequest? _adRequest;

    public override ScreenType Type => ScreenType.LevelChest;
    public override MusicType MusicType => MusicType.MainMenu;

    public override void Open()
    {
        base.Open();
        // The card events are static and shop cards raise them too, so the screen listens only
        // between Open and Close.
        WaveBuyableEntry.OnItemBought += OnItemChoosen;
        WaveBuyableEntry.OnItemPicked += OnItemPicked;
        RerollController.OnRerollAttempt += OnRerollAttempt;
        InitNewWaveBuaybleEntries();
    }

    public override void Close()
    {
        base.Close();
        WaveBuyableEntry.OnItemBought -= OnItemChoosen;
        WaveBuyableEntry.OnItemPicked -= OnItemPicked;
        RerollController.OnRerollAttempt -= OnRerollAttempt;
        DropAdRequest();
        _rerollButton.SetActive(true);
    }

    public void InitNewWaveBuaybleEntries()
    {
        SoundFXManager.PlayClip(UISFXType.CardReroll);
        _buyableEntries.ForEach(card => card.Init(ItemFactory.GetRandomWaveBuyable(isFree: true)));
        // A reveal still running would turn the new cards over early, so it is stopped before the
        // next one starts.
        StopAllRoutines();
        Run(CardReveal.InTurn(
            _buyableEntries, () => Wait.RealSeconds(StartRevealDelay), () => Wait.RealSeconds(EntryRevealDelay), AllowReroll));
    }

    protected override void OnCreated() => _rerollButton.SetListener(OnRerollAdButtonPress);

    private static void OnItemChoosen()
    {
        ScreenManager.OpenScreen(ScreenType.Gameplay);
        GameplayController.Instance.ResumeGame();
    }

    private void OnItemPicked()
    {
        // An ad that closes now must not deal a second free item.
        RerollController.OnRerollAttempt -= OnRerollAttempt;
        DropAdRequest();
        _rerollButton.SetActive(false);
        // The picked card takes a moment to turn away, and until then no second one may be taken.
        // Init makes the cards tappable again.
        _buyableEntries.ForEach(card => card.ChangeInteractble());
    }

    private void OnRerollAdButtonPress()
    {
        if (!_isRevealInProgress)
            _adRequest = RerollController.TryReroll(isAd: true, AdUnitType.RerollLevelChest, OnRerollAttempt)?.HoldControls(this);
    }

    private void DropAdRequest()
    {
        _adRequest?.Drop();
        _adRequest = null;
    }

    private void OnRerollAttempt(bool isSuccess, bool isAd)
    {
        if (!isSuccess)
            return;

        InitNewWaveBuaybleEntries();
        // Can follow the deal, as the reveal waits 0.1 seconds before its first card and clears
        // the flag only at its end.
        _isRevealInProgress = true;
        _rerollButton.SetActive(false);
    }

    private void AllowReroll()
    {
        _rerollButton.Interactable = true;
        _isRevealInProgress = false;
    }
}
