using Engine.UI;

namespace Platform.Store;

/// <summary>
/// The local store's question whether to go on with a purchase. It is a canvas of its own, and lasts until it is answered
/// by a confirm that the store could carry out, or by a cancel.
/// </summary>
public sealed class PurchaseSheet : Component
{
    [Authored, Required] private Label _title = null!;
    [Authored, Required] private Label _price = null!;
    [Authored, Required] private Button _confirmButton = null!;
    [Authored, Required] private Button _cancelButton = null!;
    [Authored, Required] private Label _note = null!;

    /// <param name="answer">
    /// Called with whether the player confirmed, and says whether the sheet may close: a confirm that the store cannot carry out
    /// leaves it open, saying so, to be confirmed again or cancelled.
    /// </param>
    public void Ask(string title, StoreProduct product, Func<bool, bool> answer)
    {
        _title.Text = title;
        _price.Text = product.PriceText ?? "";
        _confirmButton.SetListener(() => Close(true));
        _cancelButton.SetListener(() => Close(false));

        void Close(bool isConfirmed)
        {
            if (!answer(isConfirmed))
            {
                _note.Text = "The store could not record the purchase, so nothing was bought. Confirm to try again.";
                return;
            }

            SetActive(false);
            Owner.Destroy();
        }
    }
}
