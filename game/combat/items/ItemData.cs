namespace Velmora.Core.Items;

/// <summary>An item as it is held in a run's loadout or offered in its shop.</summary>
public class ItemData
{
    public ItemData(ItemConfig config)
    {
        ID = config.ID;
        Name = config.Name;
        EngineLog.Info($"Config ID: {ID}");
    }

    /// <summary>The id of the item's configuration.</summary>
    public string ID { get; }
    public string Name { get; }
    public ItemRarity Rarity { get; set; }
    public virtual ItemType ItemType => ItemType.Null;

    public virtual void UpgradeRarity(ItemRarity target) => Rarity = target;
}
