/*
 * Pins item prices to the completed waves and the rarity, and reroll prices to the attempts made
 * since the last outro. The wave is set directly through WaveController, so no wave has to be
 * played.
 */
namespace Velmora.Tests.Run;

public class PriceTests
{
    [Theory]
    [InlineData(1, ItemRarity.Default, 10, 11, 2)]
    [InlineData(1, ItemRarity.Legendary, 10, 51, 10)]
    [InlineData(3, ItemRarity.Default, 14, 15, 2)]
    [InlineData(5, ItemRarity.Rare, 18, 45, 6)]
    public void PricesFollowTheWaveAndTheRarity(
        int completedWaves, ItemRarity rarity, int accessory, int weapon, int recycled) => Sandbox.Run(() =>
    {
        WaveController.SetWave(completedWaves);

        Assert.Equal(accessory, ItemFactory.CalculatePrice(10));
        Assert.Equal(weapon, ItemFactory.WeaponRarityPrice(10, rarity));
        Assert.Equal(recycled, ItemFactory.CalculateRecyclePrice(10, rarity));
    });

    [Fact]
    public void RerollsGetDearerUntilTheChipsRunOutAndStartOverAfterTheNextWave() => Sandbox.Run(() =>
    {
        Sim.Start();
        var attempts = new List<(int Price, bool Granted)>();
        // The price is read inside the handler, so each entry holds what that attempt cost, not
        // the price after it.
        RerollController.OnRerollAttempt += (granted, _) => attempts.Add((RerollController.RerollPrice, granted));
        WaveCurrencyController.AddCurrency(23);
        WaveController.SetWave(2);
        GameplayTransitions.CompleteOutroTranstion();

        for (var i = 0; i < 3; i++)
            RerollController.TryReroll(isAd: false, default);

        // Of 23 chips, 4 and 8 are spent and 11 remain, one short of the third price of 12. The
        // refused attempt must take nothing.
        Assert.Equal([(4, true), (8, true), (12, false)], attempts);
        Assert.Equal(11, WaveCurrencyController.CurrentCurrencyAmount);

        WaveController.SetWave(3);
        GameplayTransitions.CompleteOutroTranstion();
        Assert.Equal(6, RerollController.RerollPrice);
    });
}
