using Engine.UI;

namespace Platform.Store;

/// <summary>
/// The local store's question whether to go on with a purchase. It is a canvas of its own, and lasts until it is answered.
/// </summary>
public sealed class PurchaseSheet : Component
{
    [Authored, Required] private Label _title = null!;
    [Authored, Required] private Label _price = null!;
    [Authored, Required] private Button _confirmButton = null!;
    [Authored, Required] private Button _cancelButton = null!;

    /// <param name="answer">Called once, with whether the player confirmed.</param>
    public void Ask(string title, StoreProduct product, Action<bool> answer)
    {
        _title.Text = title;
        _price.Text = product.PriceText ?? "";
        _confirmButton.SetListener(() => Close(true));
        _cancelButton.SetListener(() => Close(false));

        void Close(bool isConfirmed)
        {
            SetActive(false);
            Owner.Destroy();
            answer(isConfirmed);
        }
    }
}
