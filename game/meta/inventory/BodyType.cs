namespace Velmora.Core.Loadout;

/// <summary>The hero's body, which decides the pictures of the apparel.</summary>
public enum BodyType
{
    Null = 0,
    Female = 1,
    Male = 2,
}
