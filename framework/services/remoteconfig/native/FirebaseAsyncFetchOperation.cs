namespace Halvex.Firebase;

/// <summary>How far a fetch has come.</summary>
public enum FetchStatus
{
    Ready,
    Running,
    Success,
    Fail,
    Canceled,
}

/// <summary>One fetch, which starts once however often it is asked to, and whose first outcome is the one that is announced.</summary>
public sealed class FirebaseAsyncFetchOperation
{
    private readonly TaskCompletionSource<IReadOnlyDictionary<string, string>?> _fetchToken = new();
    private readonly Lock _fetchLock = new();
    private readonly Action _fetchDelegate;

    public FirebaseAsyncFetchOperation(Action fetchDelegate)
    {
        _fetchDelegate = fetchDelegate;
        Log.InfoFormat("Created new {0}", nameof(FirebaseAsyncFetchOperation));
    }

    public event Action<IReadOnlyDictionary<string, string>>? Succeeded;
    public event Action? Failed;
    public event Action? Canceled;

    public FetchStatus Status { get; private set; }
    public bool IsRunning => Status == FetchStatus.Running;
    public bool IsCompleted => Status is FetchStatus.Success or FetchStatus.Fail or FetchStatus.Canceled;
    public Task<IReadOnlyDictionary<string, string>?> Task => _fetchToken.Task;

    public void Start()
    {
        lock (_fetchLock)
        {
            if (Status != FetchStatus.Ready)
                return;

            SetStatus(FetchStatus.Running);
            _fetchDelegate();
        }
    }

    public void SignalSuccess(IReadOnlyDictionary<string, string> values)
    {
        this.Announce();
        if (!End(FetchStatus.Success, values))
            return;

        // The callers have nothing to do with each other, so one that cannot read its keys must not cost the rest their answer.
        foreach (var callback in Delegate.EnumerateInvocationList(Succeeded))
            Guard.Run(callback, values);
    }

    public void SignalFail()
    {
        this.Announce();
        if (End(FetchStatus.Fail, null))
            Failed?.Invoke();
    }

    public void Cancel()
    {
        if (!IsRunning)
            return;

        this.Announce("SignalCanceled");
        if (End(FetchStatus.Canceled, null))
            Canceled?.Invoke();
    }

    private bool End(FetchStatus status, IReadOnlyDictionary<string, string>? values)
    {
        SetStatus(status);
        return _fetchToken.TrySetResult(values);
    }

    private void SetStatus(FetchStatus status) => Log.InfoFormat("Fetching status change: '{0}'.", Status = status);
}
