namespace Velmora.Core.Items;

/// <summary>One part of the price of a meta upgrade, paid once for each level the item has.</summary>
[Authored]
public sealed class UpgradeRequirement
{
    public CountableItemType CountableItemType;
    public int ValuePerLevel;
}
