namespace Velmora.Core.Gameplay.Abilities;

/// <summary>One number of an ability, or its growth for each step of rarity.</summary>
[Authored]
public sealed class AbilityParameter
{
    public AbilityParameterType Type;
    public float Value;
}
