namespace Engine.Behaviour;

/// <summary>How far an action, or a state's list of them, has come.</summary>
internal enum Outcome
{
    Running,
    Success,
    Failure,
}

/// <summary>Something a state does. It runs until it reports a result or its state is left.</summary>
public abstract class GraphAction : GraphTask
{
    private int _timesStarted;

    internal Outcome Outcome { get; private set; }

    internal void Start()
    {
        _timesStarted++;
        Outcome = Outcome.Running;
        OnStart();
    }

    internal void Update()
    {
        if (Outcome == Outcome.Running)
            OnFrame();
    }

    protected virtual void OnStart()
    {
    }

    /// <summary>Every frame in which it runs, the one of its start included.</summary>
    protected virtual void OnFrame()
    {
    }

    protected void Succeed() => Outcome = Outcome.Success;

    protected void Fail() => Outcome = Outcome.Failure;

    /// <summary>
    /// Runs timed steps, and succeeds at their end unless they called <see cref="Fail"/>. They go on when the graph pauses or leaves the
    /// state, and stop only when the runner's object is deactivated.
    /// </summary>
    protected void Perform(IEnumerator<Wait> steps) => Runner.Run(Drive(steps, _timesStarted));

    private IEnumerator<Wait> Drive(IEnumerator<Wait> steps, int start)
    {
        while (Advance(steps, start))
            yield return steps.Current;
    }

    private bool Advance(IEnumerator<Wait> steps, int start)
    {
        var before = Outcome;
        var hasMore = steps.MoveNext();

        // Steps left over from an earlier visit to the state have no say in this one.
        if (start != _timesStarted)
            Outcome = before;
        else if (!hasMore && Outcome == Outcome.Running)
            Succeed();
        return hasMore;
    }
}
