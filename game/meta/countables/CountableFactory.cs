/*
 * Loads the catalogue at first use, keeps it for later lookups, and makes countable items.
 * Creating one by type does not consult the catalogue, so an uncatalogued kind is not noticed
 * there.
 */
namespace Velmora.Core.Countable;

/// <summary>Looks countable kinds up in their catalogue.</summary>
public static class CountableFactory
{
    private static CountablePool Pool => field ??= Content.Load<CountablePool>("DataAssets/Pools/CountablePool");

    public static CountableConfig? GetCountableConfig(CountableItemType type) => Pool.Get(type);

    public static CountableConfig? GetCountableConfig(string id) => Pool.Get(id);

    public static CountableItem Create(CountableItemType type, int amount) => new(type, amount);

    public static CountableItem Create(CountableConfig config, int amount) => new(config.CountableItemType, amount);
}
