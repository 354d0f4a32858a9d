namespace Velmora.UI.Screens;

/// <summary>Shows the two currencies above the menus. Create it after the balances load, which drops earlier subscribers.</summary>
public sealed class MainMenuHeader : Component
{
    [Authored, Required] private Label _softCurrency = null!;
    [Authored, Required] private Label _hardCurrency = null!;

    public void OnSoftCurrencyChanged(int value) => _softCurrency.Text = $"{value}";

    public void OnHardCurrencyChanged(int value) => _hardCurrency.Text = $"{value}";

    protected override void OnCreated()
    {
        Follow(CountableItemType.Soft, OnSoftCurrencyChanged);
        Follow(CountableItemType.Hard, OnHardCurrencyChanged);
    }

    private static void Follow(CountableItemType currency, Action<int> show)
    {
        show(MetaCurrencyController.GetCurrency(currency));
        MetaCurrencyController.Subscribe(currency, show);
    }
}
