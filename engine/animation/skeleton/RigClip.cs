namespace Engine.Animation;

/// <summary>A named movement of a rig's bones.</summary>
public sealed class RigClip
{
    private const string DurationKey = "seconds";

    /// <summary>Twice the frame rate, so that the nearest still is never visibly early or late.</summary>
    private const float StillsPerSecond = 120f;

    private readonly Rig _rig;
    private readonly List<(int Bone, BoneChannel Channel, Motion Motion)> _tracks = [];
    private readonly bool[] _movedBones;
    private ClipStill[]? _stills;

    internal RigClip(string name, ContentNode node, Rig rig)
    {
        (Name, _rig, _movedBones) = (name, rig, new bool[rig.Bones.Count]);
        Duration = node[DurationKey]?.Number ?? 0;
        if (Duration <= 0)
            throw node.Error($"the clip '{name}' needs '{DurationKey}' above 0");

        foreach (var (boneName, channels) in node.Entries.Where(entry => entry.Key != DurationKey))
        {
            // An included clip serves many rigs, so only in the rig's own file is an unknown bone a mistake.
            if (rig.FindBone(boneName) is >= 0 and var bone)
                AddTracks(bone, channels);
            else if (channels.Location.File == rig.Source.File)
                throw channels.Error($"there is no bone '{boneName}'");
        }
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    public override string ToString() => Name;

    internal void Apply(Span<BonePose> bones, float time, bool loops)
    {
        var share = ShareAt(time, loops);
        foreach (var (bone, channel, motion) in _tracks)
            bones[bone].Apply(channel, motion.At(share));
    }

    internal bool Moves(int bone) => _movedBones[bone];

    /// <summary>The still that is nearest to a moment.</summary>
    internal ClipStill StillAt(float time, bool loops)
    {
        _stills ??= TakeStills();
        return _stills[Maths.Round(ShareAt(float.MaxNative(time, 0f), loops) * (_stills.Length - 1))];
    }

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

    private void AddTracks(int bone, ContentNode channels)
    {
        _movedBones[bone] = true;
        foreach (var (channel, motion) in channels.Entries)
            _tracks.Add((bone, ContentNode.Scalar(channel, motion.Location).As<BoneChannel>(), Motion.Read(motion)));
    }
}
