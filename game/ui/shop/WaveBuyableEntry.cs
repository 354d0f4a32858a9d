namespace Velmora.UI.Screens;

/// <summary>An offer card of the shop or of a chest. A locked card keeps its offer until it is bought or a level starts.</summary>
public sealed class WaveBuyableEntry : Component
{
    private const float HalfFlipSeconds = 0.2f;
    private const float PriceTagSeconds = 0.1f;

    /// <summary>A card that has just turned over cannot be bought by a finger that was meant for the last one.</summary>
    private const float SecondsUntilBuyable = 1f;

    /// <summary>The card's face.</summary>
    [Authored, Required] private SceneObject _mainHolder = null!;
    [Authored, Required] private SceneObject _backHolder = null!;
    [Authored, Required] private Label _headerTextField = null!;
    [Authored, Required] private Label _descriptionTextField = null!;
    [Authored, Required] private ItemIconDisplay _icon = null!;
    [Authored] private Image? _unlockedCardBackground;
    [Authored] private Image? _lockedCardBackground;

    /// <summary>The price tag.</summary>
    [Authored, Required] private SceneObject _currencyHolder = null!;
    [Authored, Required] private Label _priceTextField = null!;

    private Tween? _revealSequence;
    private Tween? _hideSequence;

    /// <summary>A card of any screen was taken and begins to turn away.</summary>
    public static event Action? OnItemPicked;

    /// <summary>A card that was taken has turned away.</summary>
    public static event Action? OnItemBought;

    /// <summary>Raised at the end of the next reveal, and then cleared.</summary>
    public event Action? OnRevealed;

    [Authored, Required] public Button CardButton { get; private set; } = null!;
    [Authored, Required] public Toggle LockButton { get; private set; } = null!;

    public WaveBuyable? Buyable { get; private set; }
    public bool IsBought { get; set; }
    public bool IsLocked { get; set; }
    public bool IsRevealed { get; set; }

    /// <summary>Lays the card face down with this offer. A locked card only updates the price of the one it has.</summary>
    public void Init(WaveBuyable buyable)
    {
        if (IsLocked && Buyable is { } kept)
        {
            kept.UpdatePrice();
            ShowPrice(kept);
            return;
        }

        Buyable = buyable;
        IsBought = false;
        CardButton.Enabled = false;
        CardButton.Interactable = true;
        UpdateVisual(buyable);
        ResetVisual();
    }

    public void RevealAnimation()
    {
        if (Buyable is null)
            return;

        StopAnimations();
        CardButton.Enabled = false;
        _revealSequence = Tween.Sequence()
            .ThenFlip(_backHolder, _mainHolder, HalfFlipSeconds)
            .Then(_currencyHolder.TweenScale(1f, PriceTagSeconds))
            .Pause(SecondsUntilBuyable)
            .Call(FinishReveal)
            .Unscaled();
        SoundFXManager.PlayClip(UISFXType.CardFlip);
    }

    public void HideAnimation()
    {
        // A card without an offer is face down already, or on its way there and must still report its purchase.
        if (Buyable is not null)
            _hideSequence = TurnFaceDown();
    }

    public void ChangeInteractble() => CardButton.Interactable = false;

    public void UpdateLockButton() => LockButton.IsOn = false;

    protected override void OnCreated()
    {
        CardButton.SetListener(Buy);
        LockButton.ClearListeners();
        LockButton.Changed += OnLockChanged;
        WaveCurrencyController.OnCurrencyValueChanged += _ => UpdatePriceColor();
        LevelController.OnLevelStarted += DropOffer;
        UpdateCardBackground();
    }

    private void Buy()
    {
        if (Buyable is not { } offer || LoadoutController.TryAddItem(offer) is AddItemStatusCode.Fail_Default
                or AddItemStatusCode.Fail_NotEnoughCurrency or AddItemStatusCode.Fail_NotEnoughSpaceForWeapon)
            return;

        SoundFXManager.PlayClip(UISFXType.ItemBuy);
        _hideSequence = TurnFaceDown().Call(FinishPurchase).Unscaled();
        DropOffer();
        OnItemPicked?.Invoke();
    }

    private Sequence TurnFaceDown()
    {
        StopAnimations();
        CardButton.Enabled = false;
        return Tween.Sequence().Then(_currencyHolder.TweenScale(0f, PriceTagSeconds)).ThenFlip(_mainHolder, _backHolder, HalfFlipSeconds);
    }

    private void FinishReveal()
    {
        CardButton.Enabled = true;
        IsRevealed = true;
        var listeners = OnRevealed;
        OnRevealed = null;
        listeners?.Invoke();
    }

    private void FinishPurchase()
    {
        IsBought = true;
        IsRevealed = false;
        OnItemBought?.Invoke();
    }

    private void DropOffer()
    {
        Buyable = null;
        IsLocked = false;
        UpdateLockButton();
    }

    private void UpdateVisual(WaveBuyable offer)
    {
        _headerTextField.Text = offer.Config.Name;
        _descriptionTextField.Text = offer.Config.GetStatText(offer.Rarity);
        _icon.Init(offer);
        ShowPrice(offer);
    }

    private void ShowPrice(WaveBuyable offer)
    {
        _currencyHolder.SetActive(offer.Price != 0);
        _priceTextField.Text = $"{offer.Price}";
        UpdatePriceColor();
    }

    private void UpdatePriceColor()
    {
        if (Buyable is { } offer)
            _priceTextField.Color = Colors.OfPrice(WaveCurrencyController.IsEnoughCurrency(offer.Price));
    }

    private void ResetVisual()
    {
        StopAnimations();
        CardFaces.LayFaceDown(_mainHolder, _backHolder);
        _currencyHolder.LocalScale = Vector3.Zero;
        IsRevealed = false;
    }

    private void StopAnimations()
    {
        _revealSequence?.Kill();
        _hideSequence?.Kill();
    }

    private void OnLockChanged(bool isLocked)
    {
        IsLocked = isLocked;
        EngineLog.Info($"[WaveBuyableEntry] _isLocked = {isLocked}");
        UpdateCardBackground();
    }

    private void UpdateCardBackground()
    {
        if (_lockedCardBackground is null || _unlockedCardBackground is null)
            return;

        _lockedCardBackground.SetActive(IsLocked);
        _unlockedCardBackground.SetActive(!IsLocked);
    }
}
