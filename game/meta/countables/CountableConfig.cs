namespace Velmora.Core.Countable;

/// <summary>How a countable kind is shown.</summary>
[Authored]
public sealed class CountableConfig : Asset
{
    [Required] public CountableItemType CountableItemType { get; private set; }
    [Required] public Sprite Icon { get; private set; } = null!;
    [Required] public string ID { get; private set; } = "";
    [Required] public string Name { get; private set; } = "";

    /// <summary>The frame its icon is drawn on.</summary>
    public ItemRarity Rarity { get; private set; }
}
