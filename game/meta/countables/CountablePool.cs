/*
 * Holds the countable kinds and finds them by type or ID, reporting a miss, for which callers must
 * expect null.
 */
namespace Velmora.Core.Countable;

/// <summary>The catalogue of countable kinds.</summary>
public sealed class CountablePool : Asset
{
    [Authored] public List<CountableConfig> Countables { get; } = [];

    /// <summary>
    /// Hands out the catalogue's own list, so a caller that changes it changes later lookups too.
    /// </summary>
    public List<CountableConfig> GetPoolItems() => Countables;

    public CountableConfig GetRandomCountableConfig() => Dice.Pick(Countables);

    public CountableConfig? Get(CountableItemType type) => Countables.FindOrReport(
        config =>
            config.CountableItemType == type, $"[CountableItemPool] CountableConfig with type: {type} could not be found in the pool");

    public CountableConfig? Get(string id) => Countables.FindOrReport(
        config => config.ID == id, $"[CountableItemPool] CountableConfig with ID: {id} could not be found in the pool");
}
