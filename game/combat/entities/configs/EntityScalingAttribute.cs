namespace Velmora.Core.Gameplay.Entities;

/// <summary>A change to one stat of an enemy.</summary>
[Authored]
public sealed class EntityScalingAttribute
{
    public StatType Type;
    public ValueType ValueType;
    public float Value;
}
