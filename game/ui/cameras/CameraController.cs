/*
 * Holds static helpers that give a camera its target, and instance methods that apply them to the
 * two cutscene cameras. ResetCameras applies the same helper to each camera in the follow list,
 * and needs both a created controller and a player.
 */
namespace Velmora.Cameras;

/// <summary>Points the level's cameras at the player, and lets cutscenes point them elsewhere.</summary>
public sealed class CameraController : Component
{
    private static readonly Vector3 HomePosition = new(0f, 0f, -20f);
    private static CameraController _instance = null!;

    [Authored] private List<Viewpoint> _playerFollowVirtualCameras = [];

    /// <summary>The standard camera of cutscenes.</summary>
    [Authored, Required] private Viewpoint _virtualCamera = null!;

    /// <summary>The close-up camera of cutscenes.</summary>
    [Authored, Required] private Viewpoint _virtualCameraZoomedIn = null!;

    public static void ResetCameras()
    {
        foreach (var camera in _instance._playerFollowVirtualCameras)
            SetCameraFollow(camera, EntitiesController.Player.Owner);
    }

    /// <summary>
    /// Changes only the followed object and leaves the look-at target as it was. Null leaves the
    /// camera following nothing.
    /// </summary>
    public static void SetCameraFollow(Viewpoint camera, SceneObject? follow)
    {
        // The camera goes to the home position before it gets the new target, whichever target it
        // had.
        camera.Snap(HomePosition);
        camera.Follow = follow;
    }

    public static void SetCameraLookAt(Viewpoint camera, SceneObject? lookAt)
    {
        camera.Snap(HomePosition);
        camera.LookAt = lookAt;
    }

    public void SetCameraZoomFollowSignal(SceneObject target) => SetCameraFollow(_virtualCameraZoomedIn, target);

    public void SetCameraZoomLookAtSignal(SceneObject target) => SetCameraLookAt(_virtualCameraZoomedIn, target);

    public void SetStandardCameraFollowSignal(SceneObject target) => SetCameraFollow(_virtualCamera, target);

    /// <summary>
    /// The first controller created stays the one that ResetCameras uses; a later one does not
    /// replace it.
    /// </summary>
    protected override void OnCreated() => _instance ??= this;
}
