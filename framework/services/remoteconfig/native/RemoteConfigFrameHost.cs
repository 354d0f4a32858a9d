namespace Halvex.Firebase;

/// <summary>Runs the device's answers on the main thread, a frame after they came, while no frame host runs.</summary>
public sealed class RemoteConfigFrameHost : Component
{
    private Action? _callback;
    private Action? _latest;

    /// <summary>Any thread may queue; each callback is preceded by a line in the log when it runs.</summary>
    public void SetCallback(Action callback)
    {
        Volatile.Write(ref _latest, callback);
        var queued = (Action)Delegate.Combine(Announce, callback);
        var current = Volatile.Read(ref _callback);
        while (true)
        {
            var seen = Interlocked.CompareExchange(ref _callback, (Action)Delegate.Combine(current, queued), current);
            if (ReferenceEquals(seen, current))
                return;
            current = seen;
        }
    }

    protected override void OnFrame()
    {
        var pending = Interlocked.Exchange(ref _callback, null);
        foreach (var callback in Delegate.EnumerateInvocationList(pending))
            Guard.Run(callback, this);
    }

    private void Announce() => EngineLog.Info(this.Line(Volatile.Read(ref _latest)?.Method.Name, nameof(SetCallback)));
}
