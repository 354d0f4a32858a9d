namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Whether an ability is used by a button or works on its own.</summary>
public enum AbilityType
{
    Default = 0,
    Active = 1,
    Passive = 2,
}
