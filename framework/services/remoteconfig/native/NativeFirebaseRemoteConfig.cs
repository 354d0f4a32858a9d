/*
 * Turns requests for remote values into fetches on the device and hands each answer back to the
 * fetch that asked for it. A request gets the current operation from PrepareFetchOperation,
 * StartWhenAllowed starts it or waits for consent, and NativeFetchCall then reaches the device
 * through AskDevice. The answer comes back through the proxy to OnFetchSucceeded or OnFetchFailed,
 * where TakeAnsweredFetch picks the operation to signal. Initialize has to run first, since it
 * builds the proxy and reads the consent setting. The lock guards the choice of operation and the
 * list of unanswered calls, but not Values.
 */
using Halvex.Firebase.Configuration;
using Halvex.Privacy;

namespace Halvex.Firebase;

/// <summary>Owns the live values, runs one fetch at a time, and holds it back for consent when the configuration says so.</summary>
/// <typeparam name="TFetchData">The form in which the device answers.</typeparam>
public abstract class NativeFirebaseRemoteConfig<TFetchData, TProxy> : IFirebaseRemoteConfig, IFirebaseFetchCallbacksHandler<TFetchData>
    where TProxy : INativeProxy<TFetchData>, new()
{
    private readonly Lock _operationLock = new();

    /// <summary>The fetches whose call the device has yet to answer, oldest first: it answers each call once, in turn.</summary>
    private readonly List<FirebaseAsyncFetchOperation> _unanswered = [];

    private FirebaseAsyncFetchOperation? _operation;
    private bool _delayFetchUntilConsent;
    private bool _isWaitingForConsent;

    public event Action? FirebaseRemoteConfigInitializedSuccessful;
    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    public event Action? RemoteConfigLoadingFailed;
    public event Action<IReadOnlyDictionary<string, string>, IReadOnlyList<string>>? RemoteConfigUpdated;

    public bool IsInitialized { get; private set; }
    public bool IsRemoteConfigInitialized => IsInitialized;
    public bool IsRemoteConfigLoaded => Values.Count > 0;
    /// <summary>
    /// Also true for a fetch that has been requested but is still waiting for consent, since its
    /// status is Ready and not yet completed.
    /// </summary>
    public bool IsFetching => _operation is { IsCompleted: false };
    public IReadOnlyDictionary<string, string> RemoteConfig => Values;

    /// <summary>
    /// One dictionary serves for the whole life of the object and is changed in place. Whoever
    /// keeps RemoteConfig therefore sees later updates without asking again, and replacing the
    /// instance would cut such readers off.
    /// </summary>
    protected Dictionary<string, string> Values { get; } = [];

    private static IConsentConsumer Analytics => FirebaseWrapper.Firebase;

    public void Initialize()
    {
        if (IsInitialized)
            return;

        if (Core.IsInitialized)
            OnCoreInitializationSucceeded();
        else
            Core.InitializationSucceeded += OnCoreInitializationSucceeded;

        _delayFetchUntilConsent = FirebaseRemoteConfigConfigNode.Current.delayFetchUntilConsent;
        var proxy = new TProxy();
        // The handler is set before the device's side starts, as the proxy drops what it hears
        // without one.
        proxy.Build(this);
        OnInitialize(proxy);
    }

    public void Deinitialize()
    {
        CancelFetchOperation();
        Core.FrameHost?.ApplicationQuit -= CancelFetchOperation;
        IsInitialized = false;
    }

    public void FetchRemoteConfig()
    {
        this.Announce();
        AnnounceOutcome(FetchRemoteConfigAsync()).Forget();
    }

    public void FetchRemoteConfig(Action<IReadOnlyDictionary<string, string>>? successCallback, Action? failCallback)
    {
        this.Announce();
        var operation = PrepareFetchOperation();
        // The callbacks are attached before the start, so an outcome signalled during Start still
        // reaches them. If a fetch is already under way, they join it and share its outcome. A
        // cancelled fetch calls neither of them, because Cancel raises only Canceled.
        operation.Succeeded += successCallback;
        operation.Failed += failCallback;
        StartWhenAllowed(operation);
    }

    public Task<IReadOnlyDictionary<string, string>?> FetchRemoteConfigAsync()
    {
        var operation = PrepareFetchOperation();
        StartWhenAllowed(operation);
        return operation.Task;
    }

    public void OnInitializeSucceeded()
    {
        this.Announce();
        // Only the device's own report sets this; the end of Initialize does not mean that the
        // device is ready.
        IsInitialized = true;
        FirebaseRemoteConfigInitializedSuccessful?.Invoke();
    }

    public void OnFetchSucceeded(TFetchData fetchData)
    {
        this.Announce();
        // The operation is taken before the data is parsed, so an answer to a cancelled fetch
        // leaves Values untouched.
        if (TakeAnsweredFetch() is not { } operation)
            return;

        // Values is filled before the signal goes out, because the callbacks receive that same
        // dictionary.
        if (ParseDataFromResult(fetchData))
            operation.SignalSuccess(RemoteConfig);
        else
            operation.SignalFail();
    }

    public void OnFetchFailed(string? error)
    {
        Log.ErrorFormat("{0} {1}.", GetType().Name, nameof(OnFetchFailed));
        if (!string.IsNullOrEmpty(error))
            Log.Error(error);
        TakeAnsweredFetch()?.SignalFail();
    }

    public abstract void OnValuesUpdated(TFetchData fetchData);

    /// <summary>Starts the device's side, which answers through the proxy.</summary>
    protected abstract void OnInitialize(TProxy proxy);

    /// <summary>Takes an answer into <see cref="Values"/>, and tells whether the fetch counts as a success.</summary>
    protected abstract bool ParseDataFromResult(TFetchData fetchData);

    /// <summary>Has the device fetch, through <see cref="AskDevice"/>.</summary>
    protected abstract void NativeFetchCall();

    /// <summary>
    /// The call of the device for the fetch under way, to be made whenever the caller likes: the answer that the device gives to
    /// it goes to that fetch, and a fetch cancelled before the call is not asked for.
    /// </summary>
    protected Action AskDevice(Action fetch)
    {
        // The fetch is captured now and not when the returned action runs: by then this one may
        // have been cancelled and _operation may hold its successor.
        var operation = _operation;
        return () =>
        {
            if (operation is not { IsRunning: true })
                return;

            // The fetch is listed before the call is made, so that an answer arriving during the
            // call finds its entry.
            lock (_operationLock)
                _unanswered.Add(operation);
            try
            {
                fetch();
            }
            catch (Exception error)
            {
                // A call that threw is taken to have no answer coming. Its entry has to go, or the
                // next answer would be matched to this fetch instead of its own.
                lock (_operationLock)
                    _unanswered.Remove(operation);
                Log.ErrorFormat("{0} {1}.", GetType().Name, nameof(OnFetchFailed));
                Log.Error(error.Message);
                operation.SignalFail();
            }
        };
    }

    protected void OnFirebaseRemoteConfigUpdate(IReadOnlyList<string> changedKeys)
    {
        this.Announce();
        RemoteConfigUpdated?.Invoke(RemoteConfig, changedKeys);
    }

    private void OnCoreInitializationSucceeded()
    {
        // Initialize may also call this directly without having subscribed; removing a handler
        // that is not there does nothing.
        Core.InitializationSucceeded -= OnCoreInitializationSucceeded;
        Core.FrameHost?.ApplicationQuit += CancelFetchOperation;
    }

    private void CancelFetchOperation() => _operation?.Cancel();

    /// <summary>Null when the answer belongs to a fetch that has ended meanwhile, a cancelled one, whose answer is dropped.</summary>
    private FirebaseAsyncFetchOperation? TakeAnsweredFetch()
    {
        FirebaseAsyncFetchOperation? operation;
        lock (_operationLock)
        {
            // Answers are matched by position alone. If fetch A is cancelled after its call and B
            // is then started, the list holds A, B: the first answer removes A and is dropped, and
            // the second goes to B. Taking A off the list when it is cancelled would give B the
            // answer meant for A.
            operation = _unanswered.FirstOrDefault();
            if (operation is not null)
                _unanswered.RemoveAt(0);
        }

        if (operation is { IsCompleted: false })
            return operation;

        this.Announce("Dropped an answer that came after its fetch had ended");
        return null;
    }

    private FirebaseAsyncFetchOperation PrepareFetchOperation()
    {
        // Requests share one operation until it completes, including while it waits for consent.
        // The check and the assignment are under the lock so that two callers at once cannot each
        // create one.
        lock (_operationLock)
            return _operation is { IsCompleted: false } ? _operation : _operation = new FirebaseAsyncFetchOperation(NativeFetchCall);
    }

    private void StartWhenAllowed(FirebaseAsyncFetchOperation operation)
    {
        // An operation that is Ready passes this check each time it is requested, so
        // _isWaitingForConsent keeps a second request from subscribing again.
        if (operation.IsRunning)
            return;

        this.Announce($"Called {nameof(FetchRemoteConfigAsync)}");
        if (!_delayFetchUntilConsent || Analytics.HasConsent)
        {
            operation.Start();
        }
        else if (!_isWaitingForConsent)
        {
            _isWaitingForConsent = true;
            Analytics.HasConsentChanged += StartFetchOperationOnHasConsentChanged;
            Log.WarningFormat("{0} Waiting for consent. Fetch will be started when consent is granted.", GetType().Name);
        }
    }

    private void StartFetchOperationOnHasConsentChanged(bool hasConsent)
    {
        if (!hasConsent)
            return;

        // Unsubscribing and clearing the flag lets a later fetch wait for consent afresh. A
        // refusal leaves the subscription in place, so the fetch goes on waiting.
        Analytics.HasConsentChanged -= StartFetchOperationOnHasConsentChanged;
        _isWaitingForConsent = false;
        _operation?.Start();
    }

    private async Task AnnounceOutcome(Task<IReadOnlyDictionary<string, string>?> fetch)
    {
        // Null stands for failure and cancellation alike, so a cancelled fetch raises
        // RemoteConfigLoadingFailed here. Only the parameterless FetchRemoteConfig leads to these
        // two events.
        if (await fetch is { } values)
        {
            this.Announce("OnFirebaseRemoteConfigFetchSuccessful");
            RemoteConfigLoadingSucceeded?.Invoke(values);
        }
        else
        {
            this.Announce("OnFirebaseRemoteConfigFetchFailed");
            RemoteConfigLoadingFailed?.Invoke();
        }
    }
}
