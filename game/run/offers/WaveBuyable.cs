namespace Velmora.Core.Offers;

/// <summary>One offer of the shop or the chest: an item and its price in chips.</summary>
public sealed class WaveBuyable(ItemData data, ItemConfig config, int price)
{
    private const int TestedOffers = 100;

    /// <summary>The item that joins the loadout when the offer is taken.</summary>
    public ItemData Data { get; } = data;

    public ItemConfig Config { get; } = config;

    public int Price { get; set; } = price;

    public string Name => Data.Name;

    public ItemRarity Rarity => Data.Rarity;

    /// <summary>A designer's tool: logs a sample of the offers of the current wave.</summary>
    public static void TestPrices()
    {
        EngineLog.Info("Randoming items for wave");
        for (var i = 0; i < TestedOffers; i++)
        {
            var offer = ItemFactory.GetRandomWaveBuyable(isFree: false);
            EngineLog.Info($"[Test] Random item. Name: {offer.Name}. Price: {offer.Price}. Rarity: {offer.Rarity}");
        }
    }

    /// <summary>Prices the offer for the current wave, as when a locked card is carried into the next shop.</summary>
    public void UpdatePrice() => Price = ItemFactory.GetWaveBuyablePrice(Config, Rarity);
}
