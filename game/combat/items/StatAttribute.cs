namespace Velmora.Core.Items;

/// <summary>A fixed amount added to a stat's raw value.</summary>
[Authored]
public sealed class StatAttribute
{
    public StatType Type;
    public float Value;
}
