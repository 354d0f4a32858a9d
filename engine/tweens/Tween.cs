namespace Engine.Tweens;

/// <summary>A change played over time. It starts at the next tween phase, goes on while its target is inactive, and dies with it.</summary>
public abstract partial class Tween
{
    private float _elapsed;
    private int _cycle;
    private int _restarts;
    private bool _hasStarted;
    private bool _hasReachedEnd;
    private bool _isListed;

    private protected Tween(float duration, object? target)
    {
        (Duration, Target) = (MathF.Max(0f, duration), target);
        Enlist();
    }

    /// <summary>Seconds that one cycle takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>What <see cref="KillAll"/> finds it by.</summary>
    public object? Target { get; internal set; }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal Ease Ease { get; set; } = Easing.Default;
    internal bool IsUnscaled { get; set; }
    internal bool IsHeld { get; set; }
    internal bool IsNested { get; set; }
    internal bool IsYoyo { get; set; }
    internal float Delay { get; set; }
    internal int Cycles { get; set; } = 1;
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Removed { get; set; }

    internal float TotalDuration => Delay + Duration * Math.Max(1, Cycles);
    internal virtual bool HasLostTarget => Existence.IsGone(Target);
    internal bool IsEndless => Cycles < 0;

    /// <summary>Lets a held tween go.</summary>
    public void Play() => IsHeld = false;

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public void Kill()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        Guard.Run(Removed, Target);
    }

    /// <summary>Jumps to the end, running the callbacks on the way. An endless tween has no end and goes on.</summary>
    public void Complete()
    {
        if (HasLostTarget)
            Kill();
        else if (IsAlive && !IsEndless)
            Advance(float.PositiveInfinity);
    }

    /// <summary>Plays it again from its beginning; also from inside its own callbacks.</summary>
    public void Restart()
    {
        if (_hasStarted)
            Rewind();
        (_elapsed, _cycle, _hasReachedEnd, IsHeld, IsAlive) = (0f, 0, false, false, true);
        _restarts++;
        Enlist();
    }

    /// <summary>Shows the tween as it is that many seconds after it was made. A sequence drives its steps this way.</summary>
    internal void SeekTo(float time)
    {
        var playTime = time - Delay;
        var isAtEnd = !IsEndless && time >= TotalDuration;
        if (playTime < 0f && _hasStarted)
            Rewind();
        if (playTime < 0f || (isAtEnd && _hasReachedEnd))
        {
            _hasReachedEnd &= isAtEnd;
            return;
        }

        var restarts = _restarts;
        _hasReachedEnd = isAtEnd;
        StartIfDue();
        ShowCycleAt(playTime, isAtEnd);
        if (IsAlive)
            Guard.Run(Updated, Target);
        if (isAtEnd && IsAlive && restarts == _restarts)
            Finish();
    }

    /// <summary>Called once, when it first plays.</summary>
    private protected virtual void Begin()
    {
    }

    /// <param name="time">Seconds into a cycle; below 0 is before it.</param>
    private protected abstract void Show(float time);

    private void Rewind() => Show(-1f);

    private void Advance(float seconds)
    {
        try
        {
            SeekTo(_elapsed += seconds);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, Target);
            Kill();
        }
    }

    private void StartIfDue()
    {
        if (_hasStarted)
            return;
        _hasStarted = true;
        Begin();
    }

    private void ShowCycleAt(float playTime, bool isAtEnd)
    {
        var cycle = isAtEnd ? Math.Max(1, Cycles) - 1 : Duration > 0f ? (int)(playTime / Duration) : 0;
        for (; _cycle < cycle; _cycle++)
        {
            Show(IsBackwards(_cycle) ? 0f : Duration);
            if (!IsYoyo)
                Rewind();
        }

        _cycle = cycle;
        var time = isAtEnd ? Duration : playTime - cycle * Duration;
        Show(IsBackwards(cycle) ? Duration - time : time);
    }

    private bool IsBackwards(int cycle) => IsYoyo && cycle % 2 == 1;

    private void Finish()
    {
        // Dead before the callback, so that one which kills all tweens of the target does not remove this one twice.
        IsAlive = IsNested;
        Guard.Run(Completed, Target);
        if (!IsAlive)
            Guard.Run(Removed, Target);
    }

    private void Enlist()
    {
        if (!_isListed)
            Playing.Add(this);
        _isListed = true;
    }
}
