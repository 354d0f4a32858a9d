namespace Velmora.Core.Gameplay.Accessories;

/// <summary>The definition of an accessory: an item of a fixed rarity that is bought between waves and lasts for the run.</summary>
public class AccessoryConfig : ItemConfig
{
    /// <summary>An on-hit effect and its chance in percent. No accessory of the game has one.</summary>
    [Authored] public EffectConfig? EffectConfig { get; private set; }
    [Authored] public int Chance { get; set; }
    [Authored] public ItemRarity Rarity { get; set; }

    public override ItemType ItemType => ItemType.Accessory;
    public virtual AccessoryType AccessoryType => AccessoryType.Null;
}
