namespace Engine.Animation;

/// <summary>Where each bone of a rig is, and how opaque, at one moment of a track.</summary>
internal sealed class RigPose(Rig rig)
{
    private readonly (Matrix3x2 Placement, float Alpha)[] _bones = new (Matrix3x2, float)[rig.Bones.Count];

    /// <summary>The placement leads from the drawing to the space of the skeleton's object.</summary>
    public (Matrix3x2 Placement, float Alpha) this[int bone] => _bones[bone];

    /// <summary>The pose of one clip alone.</summary>
    public static RigPose Of(Rig rig, RigClip clip, float time)
    {
        var pose = new RigPose(rig);
        Span<BonePose> poses = stackalloc BonePose[rig.Bones.Count];
        pose.Sample(poses, new ClipTrack.Playback(clip, Loops: false, time));
        pose.Place(poses);
        return pose;
    }

    public void Update(ClipTrack track)
    {
        Span<BonePose> poses = stackalloc BonePose[_bones.Length];
        Sample(poses, track.Current);
        if (track.Fade < 1)
            FadeFromPrevious(poses, track);
        rig.AmbientClip?.Apply(poses, track.Age, loops: true);
        Place(poses);
    }

    private void Place(ReadOnlySpan<BonePose> poses)
    {
        var whole = (Placement: Matrix3x2.CreateScale(rig.Scale), Alpha: 1f);
        for (var i = 0; i < poses.Length; i++)
        {
            var bone = rig.Bones[i];
            var parent = bone.Parent < 0 ? whole : _bones[bone.Parent];
            _bones[i] = (poses[i].Around(bone.Joint) * parent.Placement, poses[i].Alpha * parent.Alpha);
        }
    }

    private void FadeFromPrevious(Span<BonePose> poses, ClipTrack track)
    {
        Span<BonePose> previous = stackalloc BonePose[poses.Length];
        Sample(previous, track.Previous);
        for (var i = 0; i < poses.Length; i++)
            poses[i] = BonePose.Blend(previous[i], poses[i], track.Fade);
    }

    private void Sample(Span<BonePose> poses, ClipTrack.Playback playback)
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = new BonePose { Alpha = rig.Bones[i].IsHidden ? 0 : 1 };
        playback.Clip?.Apply(poses, playback.Time, playback.Loops);
    }
}
