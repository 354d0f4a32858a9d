namespace Velmora.Core.Gameplay.Hazard;

/// <summary>A kind of hazard that random spawning may draw.</summary>
[Authored]
public sealed class HazardTypeConfig
{
    public HazardType Type;
}
