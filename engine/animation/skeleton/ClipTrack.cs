namespace Engine.Animation;

/// <summary>The clip that a skeleton plays, the one that is fading out, and those that wait their turn. It only counts time.</summary>
internal sealed class ClipTrack
{
    private const float FadeSeconds = 0.08f;

    private readonly Queue<(RigClip Clip, bool Loops, float Delay)> _waiting = new(0);

    public Playback Current { get; private set; }

    /// <summary>The clip before the current one, stopped where it was left.</summary>
    public Playback Previous { get; private set; }

    /// <summary>Seconds played over all clips.</summary>
    public float Age { get; private set; }

    /// <summary>How far, from 0 to 1, the current clip has taken over from the previous one.</summary>
    public float Fade => Previous.Time > 0 ? float.MinNative(1, Current.Time / FadeSeconds) : 1;

    public void Play(RigClip clip, bool loops)
    {
        _waiting.Clear();
        Start(new Playback(clip, loops, 0));
    }

    public void Queue(RigClip clip, bool loops, float delay)
    {
        if (Current.Clip is null)
            Play(clip, loops);
        else
            _waiting.Enqueue((clip, loops, delay));
    }

    /// <returns>The clip that came to its end meanwhile, if one did.</returns>
    public RigClip? Advance(float seconds)
    {
        Age += seconds;
        if (Current is not ({ } clip, var loops, var before))
            return null;

        var now = before + seconds;
        Current = Current with { Time = now };
        if (_waiting.TryPeek(out var next) && (next.Delay > 0 ? next.Delay : clip.Duration) is var due && now >= due)
        {
            _waiting.Dequeue();
            // The overshoot is carried over so that a chain keeps time, but not the age of a clip that was over long ago.
            Start(new Playback(next.Clip, next.Loops, MathF.Min(now - due, seconds)));
        }

        return !loops && before < clip.Duration && now >= clip.Duration ? clip : null;
    }

    private void Start(Playback playback) => (Previous, Current) = (Current, playback);

    /// <summary>A clip and the seconds since it began.</summary>
    public readonly record struct Playback(RigClip? Clip, bool Loops, float Time);
}
