namespace Engine.Animation;

/// <summary>Plays keyed clips on its object and on those below it, one at a time.</summary>
public sealed class Animator : Component, IClipPlayer, IValidated
{
    [Authored] private Dictionary<string, AnimatorClip> _clips = [];

    /// <summary>The clip that starts whenever the animator is enabled.</summary>
    [Authored] private string? _default;

    /// <summary>Whether it goes on while the game is paused.</summary>
    [Authored] private bool _unscaled;

    private AnimatorClip? _clip;
    private bool _loops;
    private float _time;

    /// <summary>Events up to this time have been raised.</summary>
    private float _raisedUntil;

    /// <summary>Counts the starts, so that a step can tell when one of its events has changed the clip.</summary>
    private int _take;

    [Authored] public float Speed { get; set; } = 1f;

    /// <summary>The clip started last, also after it has ended.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Starts a clip from its first pose. An unknown name logs an error.</summary>
    public void Play(string clip) => PlayClip(clip, loop: false);

    /// <summary>Starts the clip of the trigger's name.</summary>
    public void SetTrigger(string name) => Play(name);

    public void PlayClip(string name, bool loop)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            EngineLog.Error($"{this} has no clip '{name}'.");
            return;
        }

        (CurrentClip, _clip, _loops) = (name, clip, loop || clip.Loop);
        (_time, _raisedUntil) = (0f, float.NegativeInfinity);
        _take++;
        clip.Apply(Owner, 0f);
    }

    /// <summary>Goes back to the first pose of the default clip.</summary>
    public void Rewind()
    {
        if (_default is not null)
            Play(_default);
    }

    /// <summary>Advances by that many seconds of the clip's own time.</summary>
    public void Evaluate(float seconds)
    {
        if (_clip is not { } clip)
            return;

        var take = _take;
        _time += seconds;
        clip.Apply(Owner, MathF.Min(_time, clip.Length));
        RaiseEvents(clip);
        if (take == _take && _time >= clip.Length)
            EndPass(clip);
    }

    public void Validate(ContentNode source)
    {
        var named = _clips.Values.Select(clip => clip.Next).Append(_default);
        if (named.FirstOrDefault(name => name is not null && !_clips.ContainsKey(name)) is { } unknown)
            throw source.Error($"there is no clip '{unknown}'");

        var paths = _clips.Values.SelectMany(clip => clip.Tracks.Keys);
        if (paths.FirstOrDefault(path => AnimatorClip.TargetOf(path, Owner) is null) is { } missing)
            throw source.Error($"there is no object '{missing}' to animate");
    }

    protected override void OnEnabled() => Rewind();

    protected override void OnFrame() => Evaluate((_unscaled ? Clock.UnscaledDelta : Clock.Delta) * Speed);

    private void RaiseEvents(AnimatorClip clip)
    {
        var (from, to) = (_raisedUntil, _time);
        _raisedUntil = to;
        foreach (var moment in clip.Events)
        {
            if (moment.At <= from || moment.At > to)
                continue;
            foreach (var call in moment.Calls)
                call.Invoke(Owner);
        }
    }

    private void EndPass(AnimatorClip clip)
    {
        if (_loops && clip.Length > 0f)
        {
            (_time, _raisedUntil) = (_time % clip.Length, float.NegativeInfinity);
            clip.Apply(Owner, _time);
        }
        else if (clip.Next is not null)
        {
            Play(clip.Next);
        }
        else
        {
            _clip = null;
        }
    }
}
