/*
 * Asks MetaCurrencyController for the balance at each access and stores nothing, so a scenario
 * must keep the earlier value itself to compare the two.
 */
namespace Velmora.Tests;

/// <summary>Short ways to read the balances in a scenario.</summary>
internal static class Wallet
{
    public static int Coins => MetaCurrencyController.GetCurrency(CountableItemType.Soft);
    public static int Gems => MetaCurrencyController.GetCurrency(CountableItemType.Hard);
    public static int Drones => MetaCurrencyController.GetCurrency(CountableItemType.FpvDrone);

    public static int Of(CountableItemType kind) => MetaCurrencyController.GetCurrency(kind);
}
