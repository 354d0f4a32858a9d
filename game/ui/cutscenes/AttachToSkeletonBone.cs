/*
 * Finds the bone by name once at start, parents the object to a new attachment under the
 * skeleton's owner, then copies the bone's position to the object every late frame.
 */
namespace Velmora.Cutscenes;

/// <summary>Carries an object along with a bone.</summary>
public sealed class AttachToSkeletonBone : Component
{
    [Authored, Required] private Skeleton _skeletonAnimation = null!;
    [Authored, Required] private string _boneName = "";
    [Authored, Required] private SceneObject _objectToAttach = null!;

    /// <summary>
    /// Stays negative when the name is not found, which makes OnLateFrame leave the object alone.
    /// </summary>
    private int _bone = -1;

    protected override void OnStarted()
    {
        _bone = _skeletonAnimation.FindBone(_boneName);
        if (_bone < 0)
        {
            EngineLog.Error($"Bone '{_boneName}' not found in the skeleton.");
            return;
        }

        var attachment = Scene.Create($"{_boneName}_Attachment", _skeletonAnimation.Owner);
        _objectToAttach.SetParent(attachment, keepWorld: false);
        attachment.Position2D = _skeletonAnimation.BonePosition(_bone);
    }

    protected override void OnLateFrame()
    {
        if (_bone >= 0)
            _objectToAttach.Position2D = _skeletonAnimation.BonePosition(_bone);
    }
}
