/*
 * Drives iterators that yield waits. Start runs the steps at once up to their first wait, and a
 * routine still running then joins the shared Waiting list. The three Resume methods walk that
 * list, each with its own test for which waits are over, and Advance takes a due routine on to its
 * next wait.
 */
namespace Engine;

/// <summary>Steps that run over several frames, started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(Enumerable.Empty<Wait>().GetEnumerator(), null);

    private static readonly List<Routine> Waiting = [];

    private readonly Component? _host;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private long _waitFrame;
    private double _due;

    internal Routine(IEnumerator<Wait> steps, Component? host) => (_steps, _host) = (steps, host);

    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine. One that is in the middle of a step still runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        _host?.Forget(this);
    }

    internal static void ResumeAfterFrame()
    {
        // Stop leaves its entry in the list, as it may be called by a step during a walk, where a
        // removal would shift the indices.
        Waiting.RemoveAll(static routine => !routine.IsRunning);
        ResumeWhere(static routine => routine._waitFrame < Clock.Frame && routine.IsWaitOver());
    }

    internal static void ResumeAfterFixedStep() =>
        ResumeWhere(static routine => routine._wait.Kind == WaitKind.FixedStep && routine._due <= Clock.FixedSteps);

    internal static void ResumeAtEndOfFrame() => ResumeWhere(static routine => routine._wait.Kind == WaitKind.EndOfFrame);

    internal void Start()
    {
        IsRunning = true;
        ResumeIf(static _ => true);
        if (IsRunning)
            Waiting.Add(this);
    }

    private static void ResumeWhere(Predicate<Routine> isDue)
    {
        // The count is taken first, so a routine started by a step during this walk is not resumed
        // until a later one.
        for (int i = 0, count = Waiting.Count; i < count; i++)
            Waiting[i].ResumeIf(isDue);
    }

    private void ResumeIf(Predicate<Routine> isDue)
    {
        // The test sits inside the try too, since it may call a Wait.Until condition; a throw ends
        // this routine and the walk goes on.
        try
        {
            if (IsRunning && isDue(this))
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, _host);
        }
    }

    private void Advance()
    {
        while (IsRunning)
        {
            if (!_steps.MoveNext())
            {
                // Inner steps have ended, so their caller goes on in the same loop and no frame is
                // lost.
                if (_callers is { Count: > 0 })
                    _steps = _callers.Pop();
                else
                    Stop();
            }
            else if (_steps.Current is { Kind: WaitKind.Steps, Subject: IEnumerator<Wait> inner })
            {
                (_callers ??= new()).Push(_steps);
                _steps = inner;
            }
            else
            {
                Begin(_steps.Current);
                return;
            }
        }
    }

    private void Begin(Wait wait)
    {
        (_wait, _waitFrame) = (wait, Clock.Frame);
        // With FixedSteps at 10, a FixedStep wait falls due at 11.
        _due = wait.Kind switch
        {
            WaitKind.Seconds => Clock.ExactTime + wait.Duration,
            WaitKind.RealSeconds => Clock.RealTime + wait.Duration,
            WaitKind.FixedStep => Clock.FixedSteps + 1,
            _ => 0,
        };
    }

    private bool IsWaitOver() => _wait.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.Seconds => Clock.ExactTime >= _due,
        WaitKind.RealSeconds => Clock.RealTime >= _due,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        _ => false,
    };
}
