namespace Velmora.Core.Gameplay.Hazard;

/// <summary>A hazard that stands at a fixed place in every wave.</summary>
[Authored]
public sealed class HazardSpawnPoint
{
    public Vector3 Position;
    public HazardType Type;
}
