namespace Engine.Tweens;

/// <summary>Tweens, pauses and calls laid out on one time line. It dies as soon as the target of any step does.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _shownTime = -1f;

    internal Sequence() : base(0f, null)
    {
    }

    internal override bool HasLostTarget => base.HasLostTarget || _steps.Exists(static step => step.Tween.HasLostTarget);

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Plays the tween together with the previous one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Pause(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence Call(Action action) => Then(new Sequence().OnComplete(action));

    /// <summary>Plays the tween that many seconds into the sequence.</summary>
    public Sequence Insert(float start, Tween tween)
    {
        if (tween.IsEndless)
            throw new ArgumentException("A step of a sequence cannot loop for ever; loop the sequence instead.", nameof(tween));
        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        Duration = MathF.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float time)
    {
        var isBackwards = time < _shownTime;
        _shownTime = time;
        for (var i = 0; i < _steps.Count && (IsAlive || isBackwards); i++)
        {
            var (start, tween) = _steps[isBackwards ? _steps.Count - 1 - i : i];
            // At the very end, rounding must not leave the last step a hair short of its own.
            if (!tween.HasLostTarget)
                tween.SeekTo(time >= Duration ? float.PositiveInfinity : time - start);
        }
    }
}
