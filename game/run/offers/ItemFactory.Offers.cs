/*
 * Turns random rolls into priced offers. The shop list is filled card by card, each either a lucky
 * copy of a held weapon or an ordinary draw of type, rarity and item. Both routes end in
 * GetWaveBuyable, which builds the item data and sets the price. Prices read the current wave
 * index when they are computed, so the same item can cost more in a later wave.
 */
namespace Velmora.Core.Items;

// Draws and prices the offers of the shop and the chest.
public static partial class ItemFactory
{
    private const int ShopOffers = 3;
    /// <summary>
    /// Bounds the search for a card unlike the others, which could otherwise run forever when too
    /// few items are unlocked.
    /// </summary>
    private const int MaxDrawsPerOffer = 25;
    /// <summary>
    /// Stands for "no forced price". It is negative so that 0 can still be forced.
    /// </summary>
    private const int ComputedPrice = -1;
    private const float PriceRisePerWave = 0.2f;
    private const float WeaponInflationPerWave = 1.1f;
    private const float RecycleShare = 0.2f;

    /// <summary>The shop's cards. Only a lucky offer is meant to repeat another.</summary>
    public static List<WaveBuyable> GetPostwaveWaveBuyables()
    {
        var offers = new List<WaveBuyable>(ShopOffers);
        while (offers.Count < ShopOffers)
            offers.Add(IsLuckyChance() ? GetLuckyWaveBuyable() : DrawOfferUnlike(offers));

        return offers;
    }

    public static bool IsLuckyChance() => RarityProvider.IsLuckyChanceOccured();

    /// <summary>Another copy of a held weapon, which helps towards a merge; an ordinary offer when all are too rare for the roll.</summary>
    public static WaveBuyable GetLuckyWaveBuyable()
    {
        // This roll only filters the held weapons by their minimum rarity; the chosen one gets a
        // fresh roll of its own. A weapon held twice is listed twice, which raises its chance, and
        // an id without a config drops out because a comparison with null is false.
        var rolled = RarityProvider.GetPostwaveItemRarity();
        var candidates = GetEquippedWeapons()
            .Select(weapon => weapon.ID)
            .Where(id => WeaponFactory.GetWeaponConfig(id)?.MinRarity <= rolled)
            .ToList();
        return candidates.Count > 0
            ? GetRandomWaveBuyable(Dice.Pick(candidates), ItemType.Weapon, isFree: false)
            : GetRandomWaveBuyable(isFree: false);
    }

    public static WaveBuyable GetRandomWaveBuyable(bool isFree = false) => GetRandomWaveBuyable(RarityProvider.GetRandomItemType(), isFree);

    public static WaveBuyable GetRandomWaveBuyable(ItemType type, bool isFree = false, ItemRarity forceRarity = ItemRarity.Undefined)
    {
        var rarity = forceRarity == ItemRarity.Undefined ? RarityProvider.GetPostwaveItemRarity() : forceRarity;
        var config = GetRandomItemConfig(type, rarity) ?? throw new InvalidOperationException($"No {type} is unlocked to be offered.");
        return GetWaveBuyable(config, rarity, isFree);
    }

    /// <summary>An offer of that very item at a rolled rarity.</summary>
    public static WaveBuyable GetRandomWaveBuyable(string id, ItemType type, bool isFree = false)
    {
        var config = GetConfigByID(id, type) ?? throw new ArgumentException($"No {type} has the id '{id}'.", nameof(id));
        // Only weapons carry a minimum rarity, so the roll for other items starts from Default.
        var minimum = (config as WeaponConfig)?.MinRarity ?? ItemRarity.Default;
        return GetWaveBuyable(config, RarityProvider.GetPostwaveItemRarity(minimum), isFree);
    }

    /// <summary>
    /// A free offer costs 0 even when a price is forced.
    /// </summary>
    public static WaveBuyable GetWaveBuyable(ItemConfig config, ItemRarity rarity, bool isFree = false, int forcePrice = ComputedPrice)
    {
        var price = forcePrice == ComputedPrice ? GetWaveBuyablePrice(config, rarity) : forcePrice;
        var data = CreateItemData(config, rarity) ?? throw new ArgumentException($"A run cannot hold '{config.ID}'.", nameof(config));
        return new WaveBuyable(data, config, isFree ? 0 : price);
    }

    /// <summary>The weapons in the player's slots, in slot order.</summary>
    public static List<(string ID, ItemRarity Rarity)> GetEquippedWeapons() =>
        [.. EntitiesController.Player.WeaponProcessor.PrimaryWeapons.OfType<Weapon>().Select(weapon => (weapon.ConfigID, weapon.Rarity))];

    public static string? GetRandomEquippedWeaponID() => GetEquippedWeapons() is { Count: > 0 } weapons ? Dice.Pick(weapons).ID : null;

    public static int GetWaveBuyablePrice(ItemConfig config, ItemRarity rarity) =>
        config.ItemType == ItemType.Weapon ? WeaponRarityPrice(config.DefaultPrice, rarity) : CalculatePrice(config.DefaultPrice);

    /// <summary>The price of anything but a weapon: the same at every rarity, and rising from the second shop on.</summary>
    public static int CalculatePrice(int defaultPrice)
    {
        // Indexes 0 and 1 both give no rise. At index 3 a default price of 10 rises twice: 1.4 *
        // 10 = 14.
        var rises = Math.Max(WaveController.CurrentWaveIndex - 1, 0);
        return Maths.Round((1f + rises * PriceRisePerWave) * defaultPrice);
    }

    public static int WeaponRarityPrice(int defaultPrice, ItemRarity rarity)
    {
        // The surcharge grows with the square of the wave index and does not depend on rarity. For
        // a default price of 10, a rarity numbered 1 and index 4: 20 + 4.4 * 4.4 * 0.5 = 29.68,
        // rounded to 30.
        var inflation = WaveController.CurrentWaveIndex * WeaponInflationPerWave;
        return Maths.Round(WorthAt(rarity, defaultPrice) + inflation * inflation * 0.5f);
    }

    /// <summary>
    /// Leaves out the wave surcharge, so the refund stays the same all run: a worth of 20 gives 4.
    /// </summary>
    public static int CalculateRecyclePrice(int defaultPrice, ItemRarity rarity) =>
        Maths.Round(WorthAt(rarity, defaultPrice) * RecycleShare);

    private static int WorthAt(ItemRarity rarity, int defaultPrice) => defaultPrice * ((int)rarity + 1);

    private static WaveBuyable DrawOfferUnlike(List<WaveBuyable> others)
    {
        for (var draws = 1; ; draws++)
        {
            var offer = GetRandomWaveBuyable(isFree: false);
            // Items are compared by id alone, so the same item at another rarity counts as a
            // repeat. The last permitted draw is taken whatever it is.
            if (draws == MaxDrawsPerOffer || others.TrueForAll(other => other.Config.ID != offer.Config.ID))
                return offer;
        }
    }
}
