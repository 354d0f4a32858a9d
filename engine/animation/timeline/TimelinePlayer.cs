using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Plays a <see cref="Animation.Timeline"/> on game time.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly Dictionary<string, SceneObject?> _bindings = [];
    private readonly List<(string Track, Pose Pose, Vector2 Origin)> _poses = [];
    private readonly Queue<(string Track, Cue Cue)> _cues = new();

    private float _duration;
    private bool _holdsCamera;

    /// <summary>Raised when the timeline ends or is stopped. A handler may start the next one.</summary>
    public event Action<TimelinePlayer>? Stopped;

    /// <summary>What the next <see cref="Play"/> plays. Setting it forgets the bindings.</summary>
    [Authored]
    public Timeline? Timeline
    {
        get;
        set
        {
            field = value;
            _bindings.Clear();
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the timeline began.</summary>
    public float Time { get; private set; }

    /// <summary>Gives the tracks of that exact name their object; with null they do nothing.</summary>
    public void Bind(string trackName, SceneObject? actor) => _bindings[trackName] = actor;

    /// <summary>Starts from the beginning. The first cues fire later in the frame.</summary>
    public void Play()
    {
        var timeline = Timeline ?? throw new InvalidOperationException($"{this} has no timeline to play.");
        (IsPlaying, Time, _duration) = (true, 0f, timeline.Duration);
        _cues.Clear();
        foreach (var cue in timeline.Tracks.SelectMany(track => track.Cues, (track, cue) => (track.Name, cue)).OrderBy(pair => pair.cue.At))
            _cues.Enqueue(cue);

        _poses.Clear();
        foreach (var track in timeline.Tracks.Where(track => track.Pose is not null))
            _poses.Add((track.Name, track.Pose!, track.Origin is null ? default : Resolve(track.Origin)?.Position2D ?? default));
        ApplyPoses();
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        Halt();
        Stopped?.Invoke(this);
    }

    /// <summary>The object bound to a name; otherwise the one so named below the player, or else anywhere in the scene.</summary>
    internal SceneObject? Resolve(string name)
    {
        if (!_bindings.TryGetValue(name, out var actor))
            _bindings[name] = actor = Owner.FindDescendant(name) ?? Scene.AllObjects().FirstOrDefault(candidate => candidate.Name == name);
        return actor.Exists() ? actor : null;
    }

    internal void ShowCamera(Viewpoint? camera)
    {
        _holdsCamera = camera is not null;
        CameraDirector.Main?.Override = camera;
    }

    /// <summary>A player whose scenery goes away ends in silence: its listeners would act on a level that is gone.</summary>
    protected override void OnDisabled() => Halt();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        Time = MathF.Min(Time + Clock.Delta, _duration);
        ApplyPoses();
        while (_cues.TryPeek(out var next) && next.Cue.At <= Time)
            Fire(_cues.Dequeue());
        if (Time >= _duration)
            Stop();
    }

    private void Fire((string Track, Cue Cue) due) => Guard.Run(cue => cue.Fire(this, Resolve(due.Track)), due.Cue, this);

    private void ApplyPoses()
    {
        foreach (var (track, pose, origin) in _poses)
        {
            if (Resolve(track) is { } actor)
                pose.Apply(actor, Time, origin);
        }
    }

    private void Halt()
    {
        IsPlaying = false;
        _cues.Clear();
        if (_holdsCamera)
            ShowCamera(null);
    }
}
