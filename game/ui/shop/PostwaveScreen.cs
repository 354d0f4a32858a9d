/*
 * Runs the shop visit between waves. Open resets the rerolls, deals the cards face down and, if
 * there is a collection bonus, counts it up before the cards turn over; without one they turn over
 * directly. Each reveal goes through StartRevealingSequence, which first stops running routines
 * and pays any bonus still owed, and ends in AllowRerolls, which frees the reroll buttons. Rerolls
 * and a sold-out row deal new offers and start another reveal. Close also settles the bonus, so
 * leaving early does not lose it.
 */
namespace Velmora.UI.Screens;

/// <summary>The shop between two waves: three offers, rerolls, and the run's loadout to merge and recycle.</summary>
public sealed class PostwaveScreen : ScreenBase
{
    private const float StartRevealDelay = 0.25f;
    private const float EntryRevealDelay = 0.25f;
    private const float SecondsBeforeCountUp = 1f;
    private const float CountUpSeconds = 1f;
    private const int TestedOffers = 100;

    /// <summary>The balance.</summary>
    [Authored, Required] private Label _currencyCountField = null!;

    /// <summary>What is left of the collection bonus while it is counted into the balance.</summary>
    [Authored, Required] private Label _currencyCollectionField = null!;
    [Authored, Required] private SceneObject _currencyCollectionHolder = null!;
    [Authored, Required] private List<WaveBuyableEntry> _buyableEntries = [];
    [Authored, Required] private Button _rerollItemsAdButton = null!;
    [Authored, Required] private Button _rerollItemsWaveCurrencyButton = null!;
    [Authored, Required] private Label _rerollPriceField = null!;

    /// <summary>The currency icon of the reroll button; it tells whether the balance covers the price.</summary>
    [Authored, Required] private Image _rerollItemsWaveCurrencyImage = null!;
    [Authored, Required] private Sprite _rerollEnoughSprite = null!;
    [Authored, Required] private Sprite _rerollNotEnoughSprite = null!;

    /// <summary>Copied for each kind of accessory.</summary>
    [Authored, Required] private LoadoutItemIconDisplay _itemDisplayTemplate = null!;

    /// <summary>One tile for each weapon slot, in slot order.</summary>
    [Authored, Required] private List<LoadoutItemIconDisplay> _weaponDisplays = [];
    [Authored, Required] private SceneObject _accessoryHolder = null!;
    [Authored, Required] private Button _nextWaveButton = null!;
    [Authored, Required] private Button _statButton = null!;
    [Authored, Required] private Button _exitButton = null!;
    [Authored, Required] private Label _waveText = null!;

    /// <summary>
    /// Set by a successful reroll and cleared when a reveal ends. The reveal at opening does not
    /// set it, but relies on the buttons being disabled.
    /// </summary>
    private bool _isRevealInProgress;
    /// <summary>
    /// Whether an ad has paid for a reroll during this visit, which allows only one.
    /// </summary>
    private bool _haveSeenAd;
    private bool _isLeaving;
    /// <summary>
    /// Bonus fetched at opening and not yet added to the balance; zero once it is paid.
    /// </summary>
    private int _unpaidBonus;
    private AdRequest? _adRequest;

    /// <summary>Found in the scene, as the tutorial may ask before the shop has ever been open.</summary>
    public static PostwaveScreen Instance => field ??= Scene.FindAll<PostwaveScreen>(includeInactive: true).First();

    public override ScreenType Type => ScreenType.Postwave;
    public override MusicType MusicType => MusicType.MainMenu;

    public Button RerollButton => _rerollItemsWaveCurrencyButton;
    public Button ProceedButton => _nextWaveButton;

    /// <summary>
    /// A boss wave that is also the last is announced as a boss wave. When it is neither, an index
    /// of 4 gives "Prepare for wave 5".
    /// </summary>
    private static string WaveText =>
        WaveController.IsBossWave ? "Prepare for Boss wave"
        : WaveController.IsLastWave ? "Prepare for last wave"
        : $"Prepare for wave {WaveController.CurrentWaveIndex + 1}";

    private bool IsEveryCardLocked => _buyableEntries.TrueForAll(card => card.IsLocked);

    /// <summary>
    /// Logs 100 random priced offers for checking by eye; no card is dealt.
    /// </summary>
    public static void TestPrices()
    {
        EngineLog.Info("[Test price]Randoming items for wave");
        for (var i = 0; i < TestedOffers; i++)
        {
            var offer = ItemFactory.GetRandomWaveBuyable(isFree: false);
            EngineLog.Info($"[Test price] Random item. Name: {offer.Name}. Price: {offer.Price}. Rarity: {offer.Rarity}");
        }
    }

    public override void Open()
    {
        base.Open();
        _isLeaving = false;
        _exitButton.SetActive(RunMenus.CanLeave);
        SoundFXManager.PlayClip(UISFXType.RolleteOpen);
        UpdateLoadoutDisplays();
        _waveText.Text = WaveText;
        OpenRerolls();
        // Comes after OpenRerolls, so the reroll icon is judged against the price as reset for
        // this visit.
        OnWaveCurrencyAmountChanged(WaveCurrencyController.CurrentCurrencyAmount);

        _currencyCollectionHolder.SetActive(false);
        _unpaidBonus = WaveCurrencyController.GetCurrencyCollection();
        InitNewWaveBuaybleEntries();
        if (_unpaidBonus == 0)
            StartRevealingSequence();
        else
            Run(UpdateCollection(_unpaidBonus));
    }

    public override void Close()
    {
        RerollController.OnRerollPriceChanged -= OnRerollPriceChanged;
        RerollController.OnRerollAttempt -= OnRerollAttempt;
        _adRequest?.Drop();
        _adRequest = null;
        // Pays the whole bonus if the shop closes before the count-up is done.
        StopCountUpAndReveal();
        _buyableEntries.ForEach(card => card.HideAnimation());
        base.Close();
    }

    /// <summary>
    /// Returns null when there are no cards; otherwise the index must lie within the list, or the
    /// lookup throws.
    /// </summary>
    public WaveBuyableEntry? GetWaveBuyableEntry(int index)
    {
        var hasCards = _buyableEntries.Count > 0;
        EngineLog.Warning(hasCards ? "return buyable entries" : "No buyable entries available.");
        return hasCards ? _buyableEntries[index] : null;
    }

    public LoadoutItemIconDisplay GetLoadoutItemIconDisplay(int index) => _weaponDisplays[index];

    /// <summary>Deals these offers to the cards, from the first on.</summary>
    public void InitTutorialBuaybleEntries(List<WaveBuyable> forceBuyables)
    {
        InitNewWaveBuaybleEntries(forceBuyables);
        StartRevealingSequence();
    }

    public void InitTutorialBuaybleEntries(ItemConfig config) =>
        InitTutorialBuaybleEntries([.. _buyableEntries.Select(_ => ItemFactory.GetWaveBuyable(config, ItemRarity.Default))]);

    /// <summary>
    /// Only the first card is dealt this offer; the others keep theirs, though the reveal runs over
    /// the whole row.
    /// </summary>
    public void InitTutorialBuyableEntry(WaveBuyable buyable) => InitTutorialBuaybleEntries([buyable]);

    public void EnableRerollButton() => _rerollItemsAdButton.SetActive(true);

    protected override void OnCreated()
    {
        _nextWaveButton.SetListener(StartNextWave);
        _statButton.SetListener(RunMenus.OpenStatistics);
        _exitButton.SetListener(RunMenus.AskToLeave);
        RerollButton.SetListener(RerollForCurrency);
        _rerollItemsAdButton.SetListener(RerollForAd);
        // These subscriptions are not removed in Close, so their handlers also run while the shop
        // is closed.
        WaveCurrencyController.OnCurrencyValueChanged += OnWaveCurrencyAmountChanged;
        LoadoutController.OnItemAdded += OnLoadoutChanged;
        LoadoutController.OnItemRemoved += OnLoadoutChanged;
        WaveBuyableEntry.OnItemBought += RefillWhenSoldOut;
    }

    private void OpenRerolls()
    {
        // Listens before the reset, so that the new price reaches the label.
        RerollController.OnRerollPriceChanged += OnRerollPriceChanged;
        RerollController.OnRerollAttempt += OnRerollAttempt;
        RerollController.Reset();
        RerollController.UpdateRerollPrice();
        _haveSeenAd = false;
        EnableRerollButton();
        // Both stay disabled until AllowRerolls runs at the end of the reveal.
        _rerollItemsAdButton.Interactable = RerollButton.Interactable = false;
    }

    private void InitNewWaveBuaybleEntries(List<WaveBuyable>? forced = null)
    {
        SoundFXManager.PlayClip(UISFXType.CardReroll);
        // Zip stops at the shorter of cards and offers, leaving further cards as they are. A
        // locked card is passed an offer too, but keeps its own and only updates the price.
        foreach (var (card, offer) in _buyableEntries.Zip(forced ?? ItemFactory.GetPostwaveWaveBuyables()))
            card.Init(offer);
    }

    private void StartRevealingSequence()
    {
        // When the count-up itself gets here, this also stops that routine, which has nothing left
        // to do.
        StopCountUpAndReveal();
        Run(CardReveal.InTurn(_buyableEntries, () => Wait.Seconds(StartRevealDelay), () => Wait.Seconds(EntryRevealDelay), AllowRerolls));
    }

    private void AllowRerolls()
    {
        _isRevealInProgress = false;
        RerollButton.Interactable = true;
        if (_haveSeenAd)
            return;

        EnableRerollButton();
        _rerollItemsAdButton.Interactable = true;
    }

    /// <summary>Only shows the bonus flowing into the balance; it is paid when the count stops, however that happens.</summary>
    private IEnumerator<Wait> UpdateCollection(int bonus)
    {
        _currencyCollectionHolder.SetActive(true);
        _currencyCollectionField.Text = $"{bonus}";
        yield return Wait.Seconds(SecondsBeforeCountUp);
        // With a balance of 10 and a bonus of 4, the balance label goes 11, 12, 13, 14 and the
        // bonus label 3, 2, 1, 0, with a quarter of a second after each step. The count itself
        // leaves the stored balance at 10.
        for (var counted = 1; counted <= bonus; counted++)
        {
            _currencyCountField.Text = $"{WaveCurrencyController.CurrentCurrencyAmount + counted}";
            _currencyCollectionField.Text = $"{bonus - counted}";
            yield return Wait.Seconds(CountUpSeconds / bonus);
        }

        StartRevealingSequence();
    }

    private void StopCountUpAndReveal()
    {
        StopAllRoutines();
        if (_unpaidBonus == 0)
            return;

        // Cleared before the payment, so a currency listener that leads back here finds nothing
        // owed and cannot pay it twice.
        var bonus = _unpaidBonus;
        _unpaidBonus = 0;
        _currencyCollectionHolder.SetActive(false);
        WaveCurrencyController.AddCurrency(bonus);
    }

    private void RefillWhenSoldOut()
    {
        var bought = _buyableEntries.Count(card => card.IsBought);
        EngineLog.Info($"Count of bought items: {bought}");
        // Chest cards raise the same static event, so the shop must be open to react. With three
        // cards, two bought return here and the third refills the row.
        if (!IsOpened || bought < _buyableEntries.Count)
            return;

        InitNewWaveBuaybleEntries();
        StartRevealingSequence();
    }

    private void RerollForCurrency()
    {
        // With every card locked a reroll would change no offer, so no currency is spent on it.
        if (!_isRevealInProgress && !IsEveryCardLocked)
            RerollController.TryReroll(isAd: false, AdUnitType.RerollPostwave);
    }

    private void RerollForAd()
    {
        if (!_isRevealInProgress && IsEveryCardLocked)
            return;

        _rerollItemsAdButton.SetActive(false);

        // Only this visit is paid by the video, and the shop cannot be left until it opens.
        _adRequest = RerollController.TryReroll(isAd: true, AdUnitType.RerollPostwave, OnRerollAttempt)?.HoldControls(this);
    }

    private void OnRerollAttempt(bool isSuccess, bool isAd)
    {
        // A failed attempt leaves the cards, the reveal and the buttons as they are.
        if (!isSuccess)
            return;

        if (isAd)
        {
            // A reveal that ended behind the ad has brought the button back.
            _haveSeenAd = true;
            _rerollItemsAdButton.SetActive(false);
        }

        InitNewWaveBuaybleEntries();
        _isRevealInProgress = true;
        RerollButton.Interactable = false;
        StartRevealingSequence();
    }

    private void StartNextWave()
    {
        // A second tap must not start the wave twice; the flag holds until the next Open.
        if (_isLeaving)
            return;

        _isLeaving = true;
        GameplayController.StartGame();
        SoundFXManager.PlayClip(UISFXType.UiStartLevel);
    }

    private void OnRerollPriceChanged(int price)
    {
        _rerollPriceField.Text = $"{price}";
        ShowWhetherRerollIsAffordable();
    }

    private void OnWaveCurrencyAmountChanged(int value)
    {
        _currencyCountField.Text = $"{value}";
        ShowWhetherRerollIsAffordable();
    }

    private void ShowWhetherRerollIsAffordable() =>
        _rerollItemsWaveCurrencyImage.Sprite = RerollController.CanReroll() ? _rerollEnoughSprite : _rerollNotEnoughSprite;

    /// <summary>
    /// The changed item is ignored, since the whole loadout is shown anew.
    /// </summary>
    private void OnLoadoutChanged(ItemData item) => UpdateLoadoutDisplays();

    private void UpdateLoadoutDisplays() =>
        LoadoutTiles.Show(_weaponDisplays, _itemDisplayTemplate, _accessoryHolder, PopupType.PostwaveItemPopup);
}
