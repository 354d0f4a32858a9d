namespace Driver;

/// <summary>Short ways to read the balances in a scenario.</summary>
public static class Wallet
{
    public static int Coins => Of(CountableItemType.Soft);
    public static int Gems => Of(CountableItemType.Hard);
    public static int Drones => Of(CountableItemType.FpvDrone);

    public static int Of(CountableItemType kind) => MetaCurrencyController.GetCurrency(kind);
}
