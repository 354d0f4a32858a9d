namespace Engine.Animation;

/// <summary>One moment of a clip, worked out once for all the figures that play it.</summary>
internal sealed class ClipStill
{
    public ClipStill(Rig rig, RigClip clip, float time)
    {
        Poses = new BonePose[rig.Bones.Count];
        rig.Sample(Poses, new ClipTrack.Playback(clip, Loops: false, time));
        Figure = new RigPose(rig);
        Figure.Update(Poses);
    }

    public BonePose[] Poses { get; }

    /// <summary>The bones as <see cref="Poses"/> alone place them, without the ambient clip.</summary>
    public RigPose Figure { get; }
}
