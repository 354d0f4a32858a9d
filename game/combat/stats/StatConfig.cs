/*
 * Holds authored data that is read only through its members; StatPool finds a config by its Type,
 * and StatFactory hands it out.
 */
namespace Velmora.Core.Stats;

/// <summary>How a stat kind is presented, and the bonus it grants when it is chosen at each rarity.</summary>
public sealed class StatConfig : Asset
{
    [Authored] private Sprite? _icon;
    [Authored] private string _id = "";
    [Authored] private string _name = "";
    [Authored] private StatType _type;
    [Authored] private string _description = "";
    /// <summary>
    /// A bonus left unauthored is Flat with a value of 0, so it adds nothing.
    /// </summary>
    [Authored] private StatScalingAttribute _defaultValue = new();
    [Authored] private StatScalingAttribute _uncommonValue = new();
    [Authored] private StatScalingAttribute _rareValue = new();
    [Authored] private StatScalingAttribute _epicValue = new();
    [Authored] private StatScalingAttribute _legendaryValue = new();

    public string ID => _id;
    public string Name => _name;
    public StatType Type => _type;
    public string Description => _description;

    public Sprite? GetIcon() => _icon;

    /// <summary>
    /// Any rarity without an arm of its own gets the default bonus. The result is the asset's own
    /// object, not a copy, so changing it changes the bonus for every later caller.
    /// </summary>
    public StatScalingAttribute GetScalingAttribute(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Uncommon => _uncommonValue,
        ItemRarity.Rare => _rareValue,
        ItemRarity.Epic => _epicValue,
        ItemRarity.Legendary => _legendaryValue,
        _ => _defaultValue,
    };
}
