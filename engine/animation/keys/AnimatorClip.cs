namespace Engine.Animation;

/// <summary>Calls that a clip makes as it passes a moment.</summary>
[Authored]
public sealed class AnimatorEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float At { get; set; }

    public List<AuthoredCall> Calls { get; set; } = [];
}

/// <summary>One clip of an <see cref="Animator"/>. Each animator has its own copy.</summary>
public sealed class AnimatorClip
{
    /// <summary>In seconds; the time of the last key or event when absent.</summary>
    [Authored] private float? _length;

    private (SceneObject Target, Pose Pose)[]? _bound;

    [Authored] public bool Loop { get; private set; }

    /// <summary>The clip that follows this one; without it the last pose is held.</summary>
    [Authored] public string? Next { get; private set; }

    /// <summary>Poses by the path of their object below the animator; "." is the animator's own.</summary>
    [Authored] public Dictionary<string, Pose> Tracks { get; private set; } = [];

    [Authored] public List<AnimatorEvent> Events { get; private set; } = [];

    public float Length => _length ??= Tracks.Values.Select(pose => pose.End).Concat(Events.Select(moment => moment.At)).Append(0f).Max();

    internal static SceneObject? TargetOf(string path, SceneObject root) => path == "." ? root : root.Find(path);

    internal void Apply(SceneObject root, float time)
    {
        foreach (var (target, pose) in _bound ??= Bind(root))
            pose.Apply(target, time);
    }

    private (SceneObject, Pose)[] Bind(SceneObject root) => [.. Tracks.Select(track => (TargetOf(track.Key, root)!, track.Value))];
}
