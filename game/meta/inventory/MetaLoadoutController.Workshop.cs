/*
 * Upgrades, merges and crafts the player's items, paying through MetaCurrencyController and
 * changing the AllItems map that the class shares. Each operation runs in a save transaction,
 * because spending, removing and adding all save on their own. The two scans for possible upgrades
 * and merges feed CheckAttentionSources, which runs again after balance changes and inventory
 * commits, so it also runs in the middle of an operation.
 */
namespace Velmora.Core.Loadout;

public static partial class MetaLoadoutController
{
    public const int MaxItemLevel = 40;
    public const int ItemsPerMerge = 3;

    private const int CraftPricePerRarity = 20;
    private const int RandomCraftPrice = 60;

    /// <summary>
    /// What a random craft can yield. ItemRarity.Random is left out because it is only a request,
    /// to be resolved before the item is made.
    /// </summary>
    private static readonly ItemRarity[] CraftRarities =
        [ItemRarity.Default, ItemRarity.Uncommon, ItemRarity.Rare, ItemRarity.Epic, ItemRarity.Legendary];

    /// <summary>With the item's config id and its new level.</summary>
    public static event Action<string, int>? OnItemUpgraded;

    /// <summary>With the config id and rarity of the new item.</summary>
    public static event Action<string, ItemRarity>? OnItemCrafted;

    /// <summary>With the config id and rarity of the new item.</summary>
    public static event Action<string, ItemRarity>? OnItemMerged;

    /// <summary>The price of the item's next level.</summary>
    public static List<CountableItem> GetUpgradeRequirements(string id)
    {
        var item = AllItems[id];
        var requirements = item.GetConfig()?.UpgradeRequirements ?? [];
        // Cost grows with the present level: 50 per level asks 150 at level 3. A missing config
        // gives an empty list.
        return requirements.ConvertAll(cost => new CountableItem(cost.CountableItemType, cost.ValuePerLevel * item.Level));
    }

    public static bool IsEnoughCurrencyForUpgrade(string id)
    {
        // The pattern fails on null, which FindShortfall returns when everything is covered. Costs
        // of the same kind are judged by their sum, so 30 and 40 of one kind need a balance of 70.
        if (MetaCurrencyController.FindShortfall(GetUpgradeRequirements(id)) is not var (kind, needed))
            return true;
        var balance = MetaCurrencyController.GetCurrency(kind);
        EngineLog.Warning($"[MetaLoadoutController] Not enough currency of type: {kind}. Needed: {needed}. Balance: {balance}");
        return false;
    }

    public static bool CanUpgrade(string itemId)
    {
        if (!AllItems.TryGetValue(itemId, out var item))
            return false;
        if (item.Level < MaxItemLevel)
            return IsEnoughCurrencyForUpgrade(itemId);
        EngineLog.Warning($"[MetaLoadoutController] Item {itemId} is already at the maximum level.");
        return false;
    }

    public static void UpgradeItem(string id)
    {
        var item = AllItems[id];
        if (item.Level >= MaxItemLevel)
        {
            EngineLog.Warning("[MetaLoadoutController] 40 Level is max for now");
            return;
        }

        if (!IsEnoughCurrencyForUpgrade(id))
        {
            EngineLog.Warning("[MetaLoadoutController] Not enough currency");
            return;
        }

        using var transaction = SaveDataController.BeginTransaction();
        // The price list is complete before the loop starts and is worked out from the old level,
        // so the level must rise only after paying. The spend results can be ignored because the
        // whole price was checked above.
        foreach (var cost in GetUpgradeRequirements(id))
            MetaCurrencyController.SpendCurrency(cost, out _);
        item.Level++;
        Commit();
        OnItemUpgraded?.Invoke(item.ConfigID, item.Level);
    }

    /// <param name="mergeableItemsID">The first three items of its kind and rarity, when there are that many.</param>
    public static bool IsItemMergeable(string id, out List<string>? mergeableItemsID)
    {
        var group = MergeGroup(AllItems[id]);
        // Takes the first three of the group in inventory order, which need not include the given
        // id: with equal items A, B, C and D, asking about D returns A, B and C.
        var ids = AllItems.Values.Where(item => MergeGroup(item) == group).Take(ItemsPerMerge).Select(item => item.ID).ToList();
        mergeableItemsID = ids.Count == ItemsPerMerge ? ids : null;
        return mergeableItemsID is not null;
    }

    /// <summary>Turns three equal items into one of the next rarity.</summary>
    public static void MergeItems(string firstId, string secondId, string thirdId)
    {
        if (!IsItemMergeable(firstId, out _))
            return;

        using var transaction = SaveDataController.BeginTransaction();
        // Read before the removals, since the merged item takes its config, type and rarity from
        // this one. The result is a new item with its own id at level 1, whatever levels went in.
        var first = AllItems[firstId];
        RemoveItem(firstId);
        RemoveItem(secondId);
        RemoveItem(thirdId);
        var merged = AddItem(first.ConfigID, first.ItemType, first.Rarity + 1, 1);
        OnItemMerged?.Invoke(merged.ConfigID, merged.Rarity);
        Save();
    }

    /// <summary>In crafting dust.</summary>
    public static int GetCraftPrice(ItemRarity rarity) =>
        rarity == ItemRarity.Random ? RandomCraftPrice : CraftPricePerRarity * ((int)rarity + 1);

    public static void CraftItem(ItemConfig? itemToCraftConfig, ItemRarity rarity, int level)
    {
        if (itemToCraftConfig is null)
        {
            EngineLog.Warning("[MetaLoadoutController] Item config is null, cannot craft.");
            return;
        }

        using var transaction = SaveDataController.BeginTransaction();
        // Checks and pays in one step; when the balance is short nothing is taken and no item is
        // made.
        MetaCurrencyController.SpendCurrency(CountableItemType.ArcaneDust, GetCraftPrice(rarity), out var isSpent);
        if (!isSpent)
        {
            EngineLog.Warning("[MetaLoadoutController] Not enough currency to craft item.");
            return;
        }

        var crafted = AddItem(itemToCraftConfig, rarity == ItemRarity.Random ? GetRandomCraftRarity() : rarity, level);
        OnItemCrafted?.Invoke(crafted.ConfigID, crafted.Rarity);
        // AddItem has already announced the change, so listeners hear this one after
        // OnItemCrafted.
        OnLoadoutChanged?.Invoke();
    }

    public static ItemRarity GetRandomCraftRarity() => Dice.Pick(CraftRarities);

    public static bool IsItemUpgradesPossible(out List<string> itemIDs)
    {
        // Each item is judged alone against the full balance, so two items costing 100 are both
        // listed when only 100 is there. The level test comes first and spares finished items the
        // price check.
        itemIDs = [.. AllItems.Keys.Where(id => AllItems[id].Level < MaxItemLevel && IsEnoughCurrencyForUpgrade(id))];
        return itemIDs.Count > 0;
    }

    public static bool IsItemMergePossible(out List<string> itemIDs)
    {
        var groupSizes = AllItems.Values.CountBy(MergeGroup).ToDictionary();
        // Lists every member of a large enough group, so four equal items give four ids, not
        // three.
        itemIDs = [.. AllItems.Values.Where(item => groupSizes[MergeGroup(item)] >= ItemsPerMerge).Select(item => item.ID)];
        return itemIDs.Count > 0;
    }

    /// <summary>Tells the badges which items can be upgraded or merged now.</summary>
    public static void CheckAttentionSources()
    {
        var (canUpgrade, canMerge) = (IsItemUpgradesPossible(out var upgradable), IsItemMergePossible(out var mergeable));
        // Sent even when nothing is possible, then with IsActive false and no ids added by this
        // method.
        var message = new LoadoutItemsAttentionData { IsActive = canUpgrade || canMerge };
        if (canUpgrade)
            AddBadges(LoadoutItemsAttentionType.Upgrade, upgradable, "upgraded");
        if (canMerge)
            AddBadges(LoadoutItemsAttentionType.Merge, mergeable, "merged");
        AttentionController.SendAttentionData(message);

        void AddBadges(LoadoutItemsAttentionType kind, List<string> ids, string participle)
        {
            EngineLog.Info($"[MetaLoadoutController] {kind} is possible. {kind} count: {ids.Count}");
            message.ItemIDs[kind] = ids;
            foreach (var id in ids)
                EngineLog.Info($"Item ID that can be {participle}: {id}");
        }
    }

    /// <summary>
    /// Tuples compare by value, so this serves both as a dictionary key and in equality tests.
    /// Level is not part of it, so items of different levels can merge.
    /// </summary>
    private static (string ConfigID, ItemRarity Rarity) MergeGroup(MetaLoadoutItemDTO item) => (item.ConfigID, item.Rarity);
}
