namespace Engine.Animation;

/// <summary>Where each bone of a rig is, and how opaque, at one moment of a track.</summary>
internal sealed class RigPose(Rig rig)
{
    private readonly (Matrix3x2 Placement, float Alpha)[] _bones = new (Matrix3x2, float)[rig.Bones.Count];

    /// <summary>The placement leads from the drawing to the space of the skeleton's object.</summary>
    public ref readonly (Matrix3x2 Placement, float Alpha) this[int bone] => ref _bones[bone];

    public void Update(ClipTrack track)
    {
        Span<BonePose> poses = stackalloc BonePose[_bones.Length];
        rig.Sample(poses, track.Current);
        if (track.Fade < 1)
            FadeFromPrevious(poses, track);
        rig.AmbientClip?.Apply(poses, track.Age, loops: true);
        Update(poses);
    }

    public void Update(ReadOnlySpan<BonePose> poses)
    {
        for (var i = 0; i < poses.Length; i++)
            Hang(i, poses[i]);
    }

    /// <summary>Takes the pose from a still, so that only the visible bones that the ambient clip sways have to be worked out.</summary>
    public void Update(ClipStill still, float age)
    {
        still.Figure._bones.AsSpan().CopyTo(_bones);
        if (rig.AmbientClip is not { } ambient)
            return;

        foreach (var bone in ambient.SwayedBones)
        {
            var pose = still.Poses[bone];
            if (pose.Alpha <= 0 && !ambient.Fades(bone))
                continue;
            ambient.Apply(ref pose, bone, age, loops: true);
            Hang(bone, pose);
        }
    }

    private void Hang(int bone, in BonePose pose)
    {
        var departure = pose.Around(rig.Bones[bone].Joint);
        _bones[bone] = rig.Bones[bone].Parent is >= 0 and var parent
            ? (departure * _bones[parent].Placement, pose.Alpha * _bones[parent].Alpha)
            : (departure * Matrix3x2.CreateScale(rig.Scale), pose.Alpha);
    }

    private void FadeFromPrevious(Span<BonePose> poses, ClipTrack track)
    {
        Span<BonePose> previous = stackalloc BonePose[poses.Length];
        rig.Sample(previous, track.Previous);
        for (var i = 0; i < poses.Length; i++)
            poses[i] = BonePose.Blend(previous[i], poses[i], track.Fade);
    }
}
