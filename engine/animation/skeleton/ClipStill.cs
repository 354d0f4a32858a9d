namespace Engine.Animation;

/// <summary>One moment of a clip, worked out once for all the figures that play it.</summary>
internal sealed class ClipStill
{
    public ClipStill(Rig rig, RigClip clip, float time)
    {
        Poses = new BonePose[rig.Bones.Count];
        rig.Sample(Poses, new ClipTrack.Playback(clip, Loops: false, time));
        Departures = [.. Poses.Zip(rig.Bones, (pose, bone) => pose.Around(bone.Joint))];
    }

    public BonePose[] Poses { get; }

    /// <summary>Each of <see cref="Poses"/> as a matrix.</summary>
    public Matrix3x2[] Departures { get; }
}
