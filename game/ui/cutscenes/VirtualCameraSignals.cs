namespace Velmora.Cutscenes;

/// <summary>Lets a timeline zoom a camera, or make it stand still for a while.</summary>
public sealed class VirtualCameraSignals : Component
{
    [Authored, Required] private Viewpoint _cinemaCamera = null!;

    private SceneObject? _cachedFollow;

    /// <summary>Sets half the visible height, in world units.</summary>
    public void ChangeCameraZoom(float value) => _cinemaCamera.Size = value;

    public void DiscardFollow()
    {
        _cachedFollow = _cinemaCamera.Follow ?? _cachedFollow;
        _cinemaCamera.Follow = null;
    }

    public void RetrieveFollow()
    {
        if (_cachedFollow.Exists())
            _cinemaCamera.Follow = _cachedFollow;
        else
            EngineLog.Warning("There is no follow");
    }
}
