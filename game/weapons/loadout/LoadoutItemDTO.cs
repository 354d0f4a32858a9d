namespace Velmora.Core.Loadout;

/// <summary>One tile of a loadout display.</summary>
public sealed class LoadoutItemDTO(ItemData data, ItemConfig config, int amount = 0)
{
    public ItemData Data { get; } = data;

    public ItemConfig Config { get; } = config;

    /// <summary>How many equal accessories the tile stands for. Each weapon has a tile of its own, with 0.</summary>
    public int Amount { get; } = amount;

    public ItemType Type => Data.ItemType;
}
