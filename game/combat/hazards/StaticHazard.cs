namespace Velmora.Core.Gameplay.Hazard;

/// <summary>A fixed hazard that opens a damage zone at every activation.</summary>
public sealed class StaticHazard : Hazard
{
    /// <summary>Used when the configuration names no zone.</summary>
    [Authored] private SceneObject? _voidZoneprefab;
    [Authored] private SceneObject? _voidZoneAnchor;

    public override void Activate() => OpenZone(_voidZoneprefab, _voidZoneAnchor);
}
