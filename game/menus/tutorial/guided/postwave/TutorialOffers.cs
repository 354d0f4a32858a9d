namespace Velmora.Core.Tutorial.Config;

/// <summary>Builds the staged offers of the shop between waves.</summary>
internal static class TutorialOffers
{
    public const int Count = 3;

    /// <summary>The first weapon that the player carries in this run.</summary>
    public static WeaponData FirstWeapon => LoadoutController.Items.OfType<WeaponData>().First();

    public static ItemConfig PlayerWeapon => ItemFactory.GetConfigByID(FirstWeapon.ID, ItemType.Weapon)!;

    /// <summary>Random weapons at their normal price, without end.</summary>
    public static IEnumerable<WaveBuyable> DrawWeapons(ItemRarity rarity)
    {
        while (true)
            yield return ItemFactory.GetRandomWaveBuyable(ItemType.Weapon, isFree: false, rarity);
    }

    /// <summary>That offer, then random weapons. Where a rarity has a single weapon of its own, they are the same.</summary>
    public static IEnumerable<WaveBuyable> LedBy(WaveBuyable first, ItemRarity othersRarity) => DrawWeapons(othersRarity).Prepend(first);

    public static void Show(IEnumerable<WaveBuyable> offers) =>
        PostwaveScreen.Instance.InitTutorialBuaybleEntries(offers.Take(Count).ToList());
}
