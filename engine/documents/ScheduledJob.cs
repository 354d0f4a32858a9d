namespace Engine.Documents;

/// <summary>An action that a node repeats; see <see cref="Node.Schedule"/>.</summary>
public sealed class ScheduledJob
{
    private readonly Action _action;
    private readonly float _interval;
    private Func<bool>? _isDone;
    private double _dueAt;

    internal ScheduledJob(Action action, float interval) => (_action, _interval) = (action, interval);

    public bool IsActive { get; private set; } = true;

    /// <summary>Ends the job after the first run that leaves the condition true.</summary>
    public ScheduledJob Until(Func<bool> isDone)
    {
        _isDone = isDone;
        return this;
    }

    public void Stop() => IsActive = false;

    internal void RunIfDue()
    {
        if (!IsActive || Clock.RealTime < _dueAt)
            return;

        _dueAt = Clock.RealTime + _interval;
        Guard.Run(_action);
        if (_isDone?.Invoke() == true)
            Stop();
    }
}
