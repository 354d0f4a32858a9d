using System.Diagnostics.CodeAnalysis;

namespace Velmora.Core.Loadout;

/// <summary>
/// What the player holds during a level: up to six weapons and any number of accessories. Two equal weapons merge into one of
/// the next rarity, which is also how a full loadout makes room.
/// </summary>
public static class LoadoutController
{
    private const int WeaponLimit = 6;

    /// <summary>Also raised for the weapon that a merge has upgraded.</summary>
    public static event Action<ItemData>? OnItemAdded;

    /// <summary>Not raised for the weapon that a merge has consumed.</summary>
    public static event Action<ItemData>? OnItemRemoved;

    /// <summary>Raised with the upgraded weapon and its new rarity.</summary>
    public static event Action<ItemData, ItemRarity>? OnWeaponMerged;

    /// <summary>Raised with the weapon's id.</summary>
    public static event Action<string>? OnSixSameWeaponsAdded;

    /// <summary>In the order acquired; the weapons take the player's slots in this order.</summary>
    public static List<ItemData> Items { get; } = [];

    private static IEnumerable<ItemData> Weapons => Items.Where(IsWeapon);

    /// <summary>Starts a run's loadout with the default weapon alone.</summary>
    public static void Init()
    {
        Items.Clear();
        if (MetaLoadoutController.GetDefaultWeaponData() is { } weapon)
            AddItem(weapon);
    }

    public static void AddItem(ItemData item)
    {
        Items.Add(item);
        OnItemAdded?.Invoke(item);
    }

    /// <summary>Buys an offer, if the chips and the room allow.</summary>
    public static AddItemStatusCode TryAddItem(WaveBuyable offer)
    {
        EngineLog.Info("[LoadoutController] Trying to add item");
        if (!WaveCurrencyController.IsEnoughCurrency(offer.Price))
            return AddItemStatusCode.Fail_NotEnoughCurrency;

        return offer.Config.ItemType switch
        {
            ItemType.Accessory => Buy(offer, AddItemStatusCode.Success_NewAccessory),
            ItemType.Weapon when IsAllWeaponsSlotEquiped() => BuyByMerging(offer),
            ItemType.Weapon => Buy(offer, AddItemStatusCode.Success_NewWeapon),
            _ => AddItemStatusCode.Fail_Default,
        };
    }

    /// <summary>Finds the first other held weapon of the same kind and rarity. Legendary ones have nowhere to go.</summary>
    public static bool CouldMergeItem(ItemData item, [NotNullWhen(true)] out ItemData? partner)
    {
        partner = IsWeapon(item) && item.Rarity != ItemRarity.Legendary
            ? Weapons.FirstOrDefault(other => other != item && other.ID == item.ID && other.Rarity == item.Rarity)
            : null;
        return partner is not null;
    }

    public static bool IsEquippedItemMergeable(ItemData item) => CouldMergeItem(item, out _);

    public static bool IsMergeableWeaponsAvailable([NotNullWhen(true)] out ItemData? upgrade, [NotNullWhen(true)] out ItemData? consumed)
    {
        consumed = null;
        upgrade = Items.Find(IsEquippedItemMergeable);
        return upgrade is not null && CouldMergeItem(upgrade, out consumed);
    }

    public static void MergeItem(ItemData item)
    {
        if (CouldMergeItem(item, out var partner))
            MergeItems(item, partner);
    }

    public static void MergeItems(ItemData upgrade, ItemData consumed)
    {
        EngineLog.Info("Merging item");
        Items.Remove(consumed);
        SoundFXManager.PlayClip(UISFXType.ItemMerge);
        upgrade.UpgradeRarity((ItemRarity)Math.Clamp((int)upgrade.Rarity + 1, (int)ItemRarity.Default, (int)ItemRarity.Legendary));
        OnWeaponMerged?.Invoke(upgrade, upgrade.Rarity);
        OnItemAdded?.Invoke(upgrade);
    }

    public static bool IsEquippedItemRecyclable(ItemData item)
    {
        if (!IsWeapon(item) || Weapons.Count() > 1)
            return true;

        EngineLog.Warning("Can't recycle the only weapon");
        return false;
    }

    /// <summary>Gives an item up. The caller credits its price.</summary>
    public static void RecycleItem(ItemData item)
    {
        if (!IsEquippedItemRecyclable(item))
            return;

        SoundFXManager.PlayClip(UISFXType.Recycle);
        RemoveItem(item);
    }

    public static void RemoveItem(ItemData item)
    {
        EngineLog.Info($"Removing item. Data: {item.ID}. Name: {item.Name}");
        Items.Remove(item);
        OnItemRemoved?.Invoke(item);
    }

    public static void RemoveItem(string id)
    {
        if (Items.Find(item => item.ID == id) is { } held)
            RemoveItem(held);
    }

    public static bool IsAllWeaponsSlotEquiped() => Weapons.Count() >= WeaponLimit;

    public static void CheckForSixSameWeapons(string weaponId)
    {
        if (Weapons.Count(weapon => weapon.ID == weaponId) < WeaponLimit)
            return;

        EngineLog.Info($"[LoadoutController] 6 weapons with ID {weaponId} found.");
        OnSixSameWeaponsAdded?.Invoke(weaponId);
    }

    private static bool IsWeapon(ItemData item) => item.ItemType == ItemType.Weapon;

    private static AddItemStatusCode BuyByMerging(WaveBuyable offer)
    {
        if (CouldMergeItem(offer.Data, out var partner))
        {
            MergeItems(partner, offer.Data);
            Pay(offer);
            return AddItemStatusCode.Success_MergedNewWeaponIntoExisting;
        }

        if (!IsMergeableWeaponsAvailable(out var upgrade, out var consumed))
            return AddItemStatusCode.Fail_NotEnoughSpaceForWeapon;

        MergeItems(upgrade, consumed);
        return Buy(offer, AddItemStatusCode.Success_MergedExistingWeaponsAndAddedNew);
    }

    private static AddItemStatusCode Buy(WaveBuyable offer, AddItemStatusCode outcome)
    {
        Pay(offer);
        AddItem(offer.Data);
        return outcome;
    }

    // Reported first, so that the event carries the balance before the purchase.
    private static void Pay(WaveBuyable offer)
    {
        AnalyticsManager.PostwaveItemBought(offer);
        WaveCurrencyController.SpendCurrency(offer.Price);
    }
}
