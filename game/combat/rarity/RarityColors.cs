namespace Velmora.Core.Rarity;

/// <summary>The colour of each rarity, and a softer one for text.</summary>
public static class RarityColors
{
    public static Color GetRarityColor(ItemRarity rarity, bool soften = false) => rarity switch
    {
        ItemRarity.Uncommon => soften ? new(0.4392f, 0.9764f, 0.4627f) : new(0.345f, 0.973f, 0.369f),
        ItemRarity.Rare => soften ? new(0.4352f, 0.6823f, 0.9568f) : new(0.22f, 0.561f, 0.945f),
        ItemRarity.Epic => soften ? new(0.8117f, 0.4509f, 0.949f) : new(0.784f, 0.353f, 0.945f),
        ItemRarity.Legendary => soften ? new(1f, 0.8f, 0.3333f) : new(1f, 0.725f, 0.082f),
        _ => Color.White,
    };

    /// <summary>Eight hex digits, RRGGBBAA, with no leading "#".</summary>
    public static string GetRarityHex(ItemRarity rarity, bool soften = false)
    {
        var (r, g, b, a) = GetRarityColor(rarity, soften);
        return Convert.ToHexString([(byte)(r * 255f), (byte)(g * 255f), (byte)(b * 255f), (byte)(a * 255f)]);
    }
}
