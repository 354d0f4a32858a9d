namespace Platform.Http;

/// <summary>Work under way that says when it is done.</summary>
public class PendingOperation
{
    private readonly Lock _lock = new();
    private Action<PendingOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised once, where the work ended. A handler added once it is done runs at once.</summary>
    public event Action<PendingOperation>? Completed
    {
        add
        {
            lock (_lock)
            {
                if (!IsDone)
                {
                    _completed += value;
                    return;
                }
            }

            value?.Invoke(this);
        }
        remove
        {
            lock (_lock)
                _completed -= value;
        }
    }

    protected internal void Complete()
    {
        Action<PendingOperation>? handlers;
        lock (_lock)
        {
            if (IsDone)
                return;

            (IsDone, handlers, _completed) = (true, _completed, null);
        }

        handlers?.Invoke(this);
    }
}

/// <summary>A <see cref="WebCall"/> on its way.</summary>
public sealed class WebCallSending : PendingOperation
{
    internal WebCallSending(WebCall call) => Call = call;

    public WebCall Call { get; }

    public override float Progress => IsDone ? 1f : Call.Progress;
}
