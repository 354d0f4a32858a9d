namespace Engine.Animation;

/// <summary>A named movement of a rig's bones.</summary>
public sealed class RigClip
{
    private const string DurationKey = "seconds";

    /// <summary>Twice the frame rate, so that the nearest still is never visibly early or late.</summary>
    private const float StillsPerSecond = 120f;

    private readonly Rig _rig;

    /// <summary>By bone.</summary>
    private readonly (BoneChannel Channel, Motion Motion)[][] _tracks;

    private ClipStill[]? _stills;

    internal RigClip(string name, ContentNode node, Rig rig)
    {
        (Name, _rig) = (name, rig);
        _tracks = new (BoneChannel, Motion)[rig.Bones.Count][];
        Array.Fill(_tracks, []);
        Duration = node[DurationKey]?.Number ?? 0;
        if (Duration <= 0)
            throw node.Error($"the clip '{name}' needs '{DurationKey}' above 0");

        foreach (var (boneName, channels) in node.Entries.Where(entry => entry.Key != DurationKey))
        {
            // An included clip serves many rigs, so only in the rig's own file is an unknown bone a mistake.
            if (rig.FindBone(boneName) is >= 0 and var bone)
                _tracks[bone] = ReadTracks(channels);
            else if (channels.Location.File == rig.Source.File)
                throw channels.Error($"there is no bone '{boneName}'");
        }
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    /// <summary>The bones that it moves and those that hang on them, parents first.</summary>
    internal int[] SwayedBones => field ??= [.. Enumerable.Range(0, _tracks.Length).Where(Sways)];

    public override string ToString() => Name;

    internal void Apply(Span<BonePose> bones, float time, bool loops)
    {
        for (var bone = 0; bone < bones.Length; bone++)
            Apply(ref bones[bone], bone, time, loops);
    }

    internal void Apply(ref BonePose pose, int bone, float time, bool loops)
    {
        var share = ShareAt(time, loops);
        foreach (var (channel, motion) in _tracks[bone])
            pose.Apply(channel, motion.At(share));
    }

    internal bool Fades(int bone) => Array.Exists(_tracks[bone], static track => track.Channel == BoneChannel.Alpha);

    /// <summary>The still that is nearest to a moment.</summary>
    internal ClipStill StillAt(float time, bool loops)
    {
        _stills ??= TakeStills();
        return _stills[Maths.Round(ShareAt(float.MaxNative(time, 0f), loops) * (_stills.Length - 1))];
    }

    private static (BoneChannel, Motion)[] ReadTracks(ContentNode channels) =>
        [.. channels.Entries.Select(track =>
            (ContentNode.Scalar(track.Key, track.Value.Location).As<BoneChannel>(), Motion.Read(track.Value)))];

    private bool Sways(int bone) => _tracks[bone].Length > 0 || (_rig.Bones[bone].Parent is >= 0 and var parent && Sways(parent));

    private ClipStill[] TakeStills()
    {
        var intervals = Maths.Ceiling(Duration * StillsPerSecond);
        return [.. Enumerable.Range(0, intervals + 1).Select(still => new ClipStill(_rig, this, Duration * still / intervals))];
    }

    private float ShareAt(float time, bool loops)
    {
        var passes = time / Duration;
        return loops ? passes - MathF.Floor(passes) : float.MinNative(passes, 1f);
    }
}
