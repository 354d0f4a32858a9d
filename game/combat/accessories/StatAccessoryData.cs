/*
 * Applies each stat amount when the accessory is added and applies its negation when it is
 * removed, so the two calls must be paired.
 */
namespace Velmora.Core.Gameplay.Accessories;

/// <summary>Adds its amounts to the player's stats while it is held.</summary>
public sealed class StatAccessoryData(StatAccessoryConfig config) : AccessoryData(config)
{
    /// <summary>
    /// Read once at construction, so both hooks walk the same list. An amount of 5 is undone by -5;
    /// altering entries in between would leave a difference behind.
    /// </summary>
    public List<StatAttribute> Attributes { get; } = config.Attributes;
    public override AccessoryType AccessoryType => AccessoryType.Stat;

    public override void OnAccessoryAdded(AccessoryProcessor processor)
    {
        EngineLog.Info("[StatAccessoryData] Adding stats.");
        foreach (var attribute in Attributes)
            processor.Player.StatsProcessor.Modify(attribute.Type, attribute.Value);
    }

    public override void OnAccessoryRemoved(AccessoryProcessor processor)
    {
        EngineLog.Info("[StatAccessoryData] Removing stats.");
        foreach (var attribute in Attributes)
            processor.Player.StatsProcessor.Modify(attribute.Type, -attribute.Value);
    }
}
