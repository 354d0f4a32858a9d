/*
 * Checks, over nine wave counts with thirty shops each, that a run offers three priced, unlocked
 * items without repeats, apart from the held weapon.
 */
using static Velmora.Tests.Run.RunSteps;

namespace Velmora.Tests.Run;

public class OfferTests
{
    [Fact]
    public void EveryShopOfARunOffersThreeUnlockedItems() => Sandbox.Run(() =>
    {
        StartEmpty(0, 1);
        // Read once before the loops: nothing here buys or equips, so the starting weapon stays
        // the held one through all 270 shops.
        var held = ItemFactory.GetEquippedWeapons()[0].ID;
        for (var wavesWon = 1; wavesWon <= 9; wavesWon++)
        {
            WaveController.SetWave(wavesWon);
            for (var shop = 0; shop < 30; shop++)
            {
                var offers = ItemFactory.GetPostwaveWaveBuyables();
                Assert.Equal(3, offers.Count);
                Assert.All(offers, offer => Assert.True(offer.Price > 0 && SaveDataController.IsItemUnlocked(offer.Config)));

                // Only a lucky offer, which is a weapon that the player holds, may repeat another.
                Assert.Distinct(offers.Select(offer => offer.Config.ID).Where(id => id != held));
            }
        }
    });
}
