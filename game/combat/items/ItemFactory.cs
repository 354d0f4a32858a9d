/*
 * Routes questions about items by kind: a look-up by id, a random draw or a list of unlocked items
 * goes to the weapon, apparel, ability or accessory factory, whose answer is returned unchanged.
 * Those answers are authored configurations; CreateItemData turns one into the item that a run
 * holds.
 */
namespace Velmora.Core.Items;

/// <summary>Hands a question about an item to the factory of its kind.</summary>
public static partial class ItemFactory
{
    /// <summary>
    /// Accessories are the fallback, so Null and Countable are looked up among them too.
    /// </summary>
    public static ItemConfig? GetConfigByID(string id, ItemType type) => type switch
    {
        ItemType.Weapon => WeaponFactory.GetWeaponConfig(id),
        ItemType.Apparel => ApparelFactory.GetApparelConfig(id),
        ItemType.Ability => AbilityFactory.GetAbilityConfig(id),
        _ => AccessoryFactory.GetAccessoryConfig(id),
    };

    public static ItemConfig? GetRandomItemConfig(ItemType type, ItemRarity rarity) => type switch
    {
        ItemType.Weapon => WeaponFactory.GetRandomWeaponConfig(rarity),
        ItemType.Apparel => ApparelFactory.GetRandomApparelConfig(rarity),
        ItemType.Ability => AbilityFactory.GetRandomAbilityConfig(rarity),
        _ => AccessoryFactory.GetRandomAccessoryConfig(rarity),
    };

    /// <summary>A weapon of the given rarity, or an accessory, which always has its own. Other kinds have no place in a run.</summary>
    public static ItemData? CreateItemData(ItemConfig? config, ItemRarity rarity) => config switch
    {
        WeaponConfig weapon => WeaponFactory.CreateData(weapon, rarity),
        AccessoryConfig accessory => AccessoryFactory.GetAccessoryData(accessory),
        _ => null,
    };

    /// <summary>
    /// A failed look-up passes null on, which matches no type pattern, so the result is null as
    /// well.
    /// </summary>
    public static ItemData? CreateItemData(MetaLoadoutItemDTO item) =>
        CreateItemData(GetConfigByID(item.ConfigID, item.ItemType), item.Rarity);

    /// <summary>
    /// The fallback here is an empty list, not the accessory factory: asking for accessories yields
    /// no entries.
    /// </summary>
    public static List<ItemConfig> GetUnlockedItemConfigs(ItemType type) => type switch
    {
        ItemType.Weapon => WeaponFactory.GetUnlockedWeapons(),
        ItemType.Apparel => ApparelFactory.GetUnlockedApparel(),
        ItemType.Ability => AbilityFactory.GetUnlockedAbility(),
        _ => [],
    };

    public static List<ItemConfig> GetDefaultMetaItemConfigs() =>
        [.. WeaponFactory.GetDefaultMetaWeapons(), .. ApparelFactory.GetDefaultApparelConfigs()];
}
