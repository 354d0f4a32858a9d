/*
 * Shows one store product and passes presses of its button on to OnPurchase subscribers. Setup
 * fills the view and keeps the product that Purchase later hands over. The payout is separate:
 * HandlePurchaseComplete is static and works from the product alone.
 */
using System.Globalization;
using Platform.Store;

namespace Velmora.Purchasing;

/// <summary>One currency pack on the shop's shelves.</summary>
public sealed class UIProduct : Component
{
    [Authored, Required] private Label _amountText = null!;
    [Authored, Required] private Image _icon = null!;
    [Authored, Required] private Label _priceText = null!;
    [Authored, Required] private Button _purchaseButton = null!;

    private StoreProduct _model = null!;

    public delegate void PurchaseEvent(StoreProduct product);

    public event PurchaseEvent? OnPurchase;

    /// <summary>Pays out a product's first payout, if that is currency.</summary>
    public static void HandlePurchaseComplete(StoreProduct product)
    {
        EngineLog.Info("[UIProduct] Handling PurchaseComplete");
        // The pattern also fails on a null or empty list, so such products leave here without an
        // error.
        if (product.Definition.Payouts is not [{ Type: PayoutType.Currency } payout, ..])
            return;

        // TryParse accepts numeric text too, so IsDefined is needed to turn away a number that no
        // member has. The cast drops any fraction of the quantity.
        if (Enum.TryParse(payout.Subtype, out CountableItemType kind) && kind != CountableItemType.None && Enum.IsDefined(kind))
            MetaCurrencyController.AddCurrency(kind, (int)payout.Quantity);
        else
            EngineLog.Error("[UIProduct] Error while parsing payout!");
    }

    public void Setup(StoreProduct product)
    {
        _model = product;
        _priceText.Text = product.PriceText ?? "";
        _amountText.Text = product.Definition.Payouts is [var payout, ..] ? payout.Quantity.ToString(CultureInfo.InvariantCulture) : "";
        // GetIcon throws before StoreIconProvider.Init, so Setup has to come after it. Without a
        // picture the image keeps the sprite it had.
        if (StoreIconProvider.GetIcon(product.Definition.Id) is { } icon)
            _icon.Sprite = icon;
        else
            EngineLog.Info($"No Sprite found for {product.Definition.Id}!");
    }

    public void Purchase() => OnPurchase?.Invoke(_model);

    protected override void OnCreated() => _purchaseButton.SetListener(Purchase);
}
