namespace Velmora.Core.Items;

/// <summary>The picture of an item at one rarity.</summary>
[Authored]
public sealed class IconProvider
{
    public ItemRarity Rarity;
    public Sprite? Icon;
}
