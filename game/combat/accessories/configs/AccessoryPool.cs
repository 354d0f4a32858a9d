/*
 * Holds a list of accessory configs that the factory searches by ID, extends, and draws from with
 * or without a rarity.
 */
namespace Velmora.Core.Gameplay.Accessories;

/// <summary>An ordered catalogue of accessories.</summary>
public sealed class AccessoryPool : Asset
{
    [Authored] public List<AccessoryConfig> Accessories = [];

    /// <summary>
    /// Repeats are not filtered, so a config added twice has two entries to be drawn.
    /// </summary>
    public void AddPoolItem(AccessoryConfig config) => Accessories.Add(config);

    /// <summary>
    /// Returns the pool's own list, so edits by a caller change later draws.
    /// </summary>
    public List<AccessoryConfig> GetPoolItems() => Accessories;

    public AccessoryConfig? GetAccessory(string id) =>
        Accessories.FindOrReport(config => config.ID == id, $"[AccessoryPool] Accessory with ID: {id} could not be found in the pool");

    public AccessoryConfig? GetRandomAccessory() => Accessories.PickOrReport("AccessoryPool] Pool contains no Accessory!");

    /// <summary>When the pool has none of that rarity, its first accessory.</summary>
    public AccessoryConfig? GetRandomAccessory(ItemRarity rarity) =>
        Accessories.FindAll(config => config.Rarity == rarity).PickOrReport($"There's no {rarity} items in pool")
        ?? Accessories.FirstOrDefault();
}
