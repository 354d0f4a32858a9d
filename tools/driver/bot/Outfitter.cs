/*
 * Spends what the runs have paid by tapping through the shop and then the workshop, with Refit as
 * the way in. Merging and crafting come before equipping, so that their results can be put on, and
 * upgrading comes last, so that it is spent on the gear that stays worn. Rank is the common
 * measure: it weighs rarity against level and decides both what is crafted and what is equipped.
 */
namespace Driver.Bot;

/// <summary>
/// Turns the rewards of runs into gear: opens chests, merges, crafts, equips the best of each slot and upgrades what is worn.
/// </summary>
internal sealed class Outfitter(StatType school)
{
    /// <summary>It tries its luck with this many weapon chests a visit, until it has a rare weapon.</summary>
    private const int ChestsPerVisit = 2;

    /// <summary>The levels that a step of rarity makes up for, as a new item starts again from the first.</summary>
    private const int WeaponLevelsPerRarity = 7, ApparelLevelsPerRarity = 3;

    /// <summary>
    /// Worn and Spare are asked for anew at each use, so the loops below see the effect of their
    /// own taps and end when nothing is left to do.
    /// </summary>
    private static List<MetaLoadoutItemDTO> Worn => MetaLoadoutController.GetEquippedItems();

    private static List<MetaLoadoutItemDTO> Spare => MetaLoadoutController.GetUnequippedItems();

    public void Refit()
    {
        VisitShop();
        // Everything after this is done on the workshop's tabs, so without the building the visit
        // ends with the shop.
        if (!Errands.TryEnter(HubBuildingType.Workshop))
            return;
        MergeSpares();
        CraftLegendary();
        EquipTheBest();
        UpgradeWhatIsWorn();
    }

    private static void VisitShop()
    {
        if (!Errands.TryEnter(HubBuildingType.Shop))
            return;
        var freeOffer = Scene.FindFirst<FreeDailyOffer>()!.Owner;
        if (Sight.Texts(freeOffer).Contains("Free"))
            Receive(freeOffer);
        for (var i = 0; i < ChestsPerVisit && MetaLoadoutController.GetEquippedWeapon()!.Rarity < ItemRarity.Rare; i++)
            Receive(Scene.FindAll<RewardChest>().First(chest => chest.Owner.Name == "WeaponChest").Owner);

        static void Receive(SceneObject offer)
        {
            Finger.ScrollAndTap(offer.FindDescendant("Buy")!.Require<Button>());
            Errands.Collect();
        }
    }

    private static void MergeSpares()
    {
        // The groups are formed again after each merge, as a merged item can complete a group of
        // its new rarity. Only spares are used, so worn gear is not consumed.
        while (Spare.Where(item => item.Rarity < ItemRarity.Legendary).GroupBy(item => (item.ConfigID, item.Rarity))
            .FirstOrDefault(alike => alike.Count() >= MetaLoadoutController.ItemsPerMerge) is { } trio)
        {
            Finger.Tap("MergeTab");
            foreach (var item in trio.Take(MetaLoadoutController.ItemsPerMerge))
                TapTile(item.ID);
            Finger.Tap("MergeMenu/Action");
        }
    }

    private static void CraftLegendary()
    {
        // False sorts before true, so a worn weapon goes first, and then the lowest rank. A weapon
        // one rarity below Legendary qualifies up to level 7; at level 8 it equals a new Legendary
        // and is left alone.
        var outclassed = Worn.Where(item => item.ItemType != ItemType.Ability && Rank(item) < Rank(item.ItemType, ItemRarity.Legendary, 1))
            .OrderBy(item => item.ItemType != ItemType.Weapon).ThenBy(Rank).FirstOrDefault();
        var price = MetaLoadoutController.GetCraftPrice(ItemRarity.Legendary);
        if (outclassed is null || !MetaCurrencyController.IsEnoughCurrency(CountableItemType.ArcaneDust, price))
            return;
        Finger.Tap("CraftTab");
        Finger.Tap(outclassed.ItemType == ItemType.Weapon ? "Kinds/Weapons" : "Kinds/Apparel");
        TapTile(outclassed.ConfigID);
        if (Finger.TryTap("CraftMenu/Legendary"))
            Finger.Tap("CraftMenu/Action");
    }

    /// <summary>The lowest level comes first, as it is the cheapest to raise.</summary>
    private static void UpgradeWhatIsWorn()
    {
        Finger.Tap("UpgradeTab");
        MetaLoadoutItemDTO? picked = null;
        // MinBy gives null once no worn item can be upgraded, which ends the loop.
        while (Worn.Select(item => MetaLoadoutController.GetItem(item.ID)).Where(item => MetaLoadoutController.CanUpgrade(item.ID))
            .MinBy(item => item.Level) is { } item)
        {
            // The tile is tapped only when the choice changes, so raising the same item again
            // takes just the action button.
            if (item != picked)
                TapTile(item.ID);
            picked = item;
            Finger.Tap(Scene.FindFirst<UpgradeMenu>()!.Owner.FindDescendant("Action")!);
        }
    }

    /// <summary>
    /// Needs a workshop tab that shows the tile, or the lookup gives null and this throws. The id
    /// is an owned item's ID, except in crafting, where it is a ConfigID.
    /// </summary>
    private static void TapTile(string id) =>
        Finger.ScrollAndTap(WorkshopScreen.Instance.ItemIconsView.FindIconByID<MetaItemIconDisplay>(id)!.Button);

    private static int Rank(MetaLoadoutItemDTO item) => Rank(item.ItemType, item.Rarity, MetaLoadoutController.GetItem(item.ID).Level);

    /// <summary>
    /// A weapon at level 8 ranks level with one a rarity higher at level 1, since 8 equals 1 + 7.
    /// For apparel the same tie comes at level 4.
    /// </summary>
    private static int Rank(ItemType type, ItemRarity rarity, int level) =>
        level + (int)rarity * (type == ItemType.Weapon ? WeaponLevelsPerRarity : ApparelLevelsPerRarity);

    private void EquipTheBest()
    {
        Finger.Tap("LoadoutTab");
        // Taking the highest rank first gives a slot its best candidate at once, without passing
        // through lesser ones.
        while (Spare.Where(IsBetterThanWorn).MaxBy(Rank) is { } item)
        {
            TapTile(item.ID);
            Finger.Tap("MetaItem/Equip");
            Game.Settle();
        }
    }

    /// <summary>
    /// Weapons of another school are passed over, whatever their rank. An empty slot has no worn
    /// item to beat, so it accepts the rest. The comparison is strict, as equal items would
    /// otherwise replace each other without end.
    /// </summary>
    private bool IsBetterThanWorn(MetaLoadoutItemDTO item) =>
        (item.GetConfig() is not WeaponConfig weapon || Build.SchoolOf(weapon) == school)
        && Worn.TrueForAll(worn => worn.GetEquipSlot() != item.GetEquipSlot() || Rank(worn) < Rank(item));
}
