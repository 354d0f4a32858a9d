namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>The kinds of damage over time. An entity suffers each kind only once at a time.</summary>
public enum DotType
{
    Default = 0,
    Fire = 10,
    Bleed = 11,
    Frost = 12,
    Acid = 13,
    Electric = 14,
    Poison = 15,
}
