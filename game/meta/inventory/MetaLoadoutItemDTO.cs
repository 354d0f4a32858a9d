namespace Velmora.Core.Loadout;

/// <summary>One item that the player owns between runs.</summary>
public sealed class MetaLoadoutItemDTO(string configID, ItemType itemType, ItemRarity rarity, int level)
{
    /// <summary>Tells it from the other items of its kind.</summary>
    public string ID { get; private set; } = Dice.NewGuid().ToString();

    public string ConfigID { get; private set; } = configID;
    public ItemType ItemType { get; private set; } = itemType;
    public ItemRarity Rarity { get; private set; } = rarity;
    public int Level { get; set; } = level;

    public ItemConfig? GetConfig() => ItemFactory.GetConfigByID(ConfigID, ItemType);
}
