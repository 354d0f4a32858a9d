namespace Velmora.Core.Items;

/// <summary>The stat that an item's meta level raises.</summary>
[Authored]
public sealed class ItemStatParameter
{
    public StatType Type;
    public int ValuePerLevel;
}
