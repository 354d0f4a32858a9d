namespace Velmora.Core.Gameplay.Hazard;

/// <summary>The dangers that a level can hold.</summary>
public enum HazardType
{
    None = 0,
    Default = 1,
    FallingBranches = 2,
    FireBall = 3,
    ElectricalWires = 4,
    AnomalousRift = 5,
    TwilightLight = 6,
}
