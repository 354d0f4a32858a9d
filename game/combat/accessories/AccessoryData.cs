namespace Velmora.Core.Gameplay.Accessories;

/// <summary>An accessory in the run's loadout. It changes the player from being added until it is removed.</summary>
public class AccessoryData : ItemData
{
    public AccessoryData(AccessoryConfig config) : base(config)
    {
        EffectConfig = config.EffectConfig;
        Rarity = config.Rarity;
    }

    public EffectConfig? EffectConfig { get; }
    public override ItemType ItemType => ItemType.Accessory;
    public virtual AccessoryType AccessoryType => AccessoryType.Null;

    public virtual void OnAccessoryAdded(AccessoryProcessor processor)
    {
    }

    public virtual void OnAccessoryRemoved(AccessoryProcessor processor)
    {
    }
}
