namespace Velmora.Core.Stats;

/// <summary>One bonus to a stat: an amount added to its raw value, or percent points added to its modifier.</summary>
[Authored]
public sealed class StatScalingAttribute
{
    public ValueType ValueType;
    public float Value;
}
