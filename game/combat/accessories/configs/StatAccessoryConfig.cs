/*
 * Turns the authored stat changes into rich text, one coloured line for each attribute in list
 * order, whatever the rarity.
 */
namespace Velmora.Core.Gameplay.Accessories;

/// <summary>An accessory that adds fixed amounts to the player's stats.</summary>
public sealed class StatAccessoryConfig : AccessoryConfig
{
    [Authored] private List<StatAttribute> _attributes = [];

    public override AccessoryType AccessoryType => AccessoryType.Stat;
    public List<StatAttribute> Attributes => _attributes;

    public override string GetStatText(ItemRarity rarity) => string.Concat(_attributes.Select(Describe));

    private static string Describe(StatAttribute attribute)
    {
        var color = attribute.Value > 0f ? Colors.GreenAttrHex : Colors.RedAttrHex;
        // Invariant formatting keeps 1.5 from turning into 1,5 under some system languages; 0 is
        // shown in red.
        return FormattableString.Invariant($"<color={color}>{attribute.Type}: {attribute.Value}</color>\n");
    }
}
