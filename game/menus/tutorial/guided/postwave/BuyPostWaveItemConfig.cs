namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player buy a card of the shop between waves.</summary>
public sealed class BuyPostWaveItemConfig : PressButtonStep
{
    /// <summary>The card, from 0.</summary>
    [Authored] private int _index;

    /// <summary>Tops the balance up to the card's price.</summary>
    [Authored] private bool _autoAddCurrency;

    protected override void MaskButton()
    {
        var card = PostwaveScreen.Instance.GetWaveBuyableEntry(_index)!;
        if (_autoAddCurrency)
        {
            var price = card.Buyable!.Price;
            WaveCurrencyController.AddCurrency(Math.Clamp(price - WaveCurrencyController.CurrentCurrencyAmount, 0, price));
        }

        InputMask.SetMask(card.CardButton);
    }
}
