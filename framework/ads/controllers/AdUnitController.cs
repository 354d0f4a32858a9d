namespace Halvex.Advertisements;

/// <summary>
/// The state machine of an ad unit. It turns states into events and callbacks, runs one request at a time, retries a failed
/// prepare with a doubling back-off and prepares again after every show.
/// </summary>
public abstract class AdUnitController<T> : AdUnitControllerBase<T>, IAdUnitController<T> where T : class, IAdResult
{
    public const string DefaultPlacement = AdvertisementsService.DefaultPlacement;

    private const int FirstRetryDelayMs = 100;
    private const int RetryDelayLimitMs = 240_000;

    private int _retryDelayMs = FirstRetryDelayMs;
    private Task _prepareTask = Task.CompletedTask;

    /// <summary>While a show request selects its provider; a request made then joins it.</summary>
    private bool _isShowSelecting;
    private Action? _executeOnFinished;

    /// <summary>A prepare refused during a show, which is made once the show has ended.</summary>
    private bool _isPrepareAwaited;

    // These are the first subscribers, so StateChanged hears of every event before anyone else does.
    protected AdUnitController()
    {
        Preparing += Forwarding(AdState.Preparing);
        Ready += Forwarding(AdState.Ready);
        PrepareFailed += Forwarding(AdState.PrepareFailed);
        WillShow += Forwarding(AdState.WillShow);
        Showing += Forwarding(AdState.Showing);
        ShowFailed += Forwarding(AdState.ShowFailed);
        Clicked += Forwarding(AdState.Clicked);
    }

    public event Action? Ready;
    public event Action? PrepareFailed;
    public event Action? Showing;
    public event Action? ShowFailed;
    public event Action? Clicked;
    public event Action<T>? Finished;

    public Action? Preparing { get; set; }

    public bool IsReady
    {
        get
        {
            if (CurrentProvider is { } provider)
                return provider.IsReady;

            Log.Info($"[{Name}] isReady returning false, as there is no provider " +
                "(Selector not called? Or Prepare() not called with auto prepare off, or no providers)");
            return false;
        }
    }

    public void Prepare() => Prepare(DefaultPlacement);

    public void Prepare(Action<bool>? prepareCallback) => Prepare(prepareCallback, DefaultPlacement);

    public void Prepare(Action<bool>? prepareCallback, string? placement)
    {
        prepareResultCallback += prepareCallback;

        // A stopped unit prepares nothing, and a pass still under way at its stop ends without a word.
        if (isStopped)
            SendPrepareCallback(false);
        else if (!IsAdUnderWay && CurrentProvider is { IsReady: true })
            SendPrepareCallback(true);
        else
            Prepare(placement);
    }

    public void Prepare(string? placement)
    {
        if (IsAdUnderWay)
        {
            Log.Info($"{Tag(nameof(Prepare))} Prepare was called while showing, is not allowed");
            _isPrepareAwaited = true;
            return;
        }

        currentPlacement = placement;
        if (_prepareTask.IsCompleted)
            _prepareTask = PrepareAhead(placement);
        else
            Log.Info($"{Tag(nameof(Prepare))} Prepare() was already running, doing nothing");
    }

    public void Show() => Show(DefaultPlacement);

    public void Show(Action<T>? resultCallback) => Show(resultCallback, DefaultPlacement);

    public void Show(Action<T>? resultCallback, string? placement)
    {
        Log.Info($"[Advertisements:{Name}] Received Show with callback");
        finishedCallback += resultCallback;
        Show(placement);
    }

    /// <summary>
    /// Selects a provider afresh and asks it to show. A request made while another is still selecting, or while a show is under
    /// way, joins that one.
    /// </summary>
    public virtual void Show(string? placement)
    {
        if (IsAdUnderWay)
        {
            Log.Info($"{Tag(nameof(Show))} A show is under way, the request waits for its end");
            return;
        }

        currentPlacement = placement;
        if (!_isShowSelecting)
            ShowAsync(placement).Forget();
    }

    /// <summary>A stop answers every prepare that waits, and a show that has not reached a provider.</summary>
    public override void Deinitialize()
    {
        base.Deinitialize();
        (_executeOnFinished, _isPrepareAwaited) = (null, false);
        if (prepareResultCallback is not null)
            SendPrepareCallback(false);
        if (!IsAdUnderWay)
            AnswerFailedShow(currentPlacement, "The unit has stopped");
    }

    protected override void StateChangedHandler(AdState state)
    {
        switch (state)
        {
            case AdState.Preparing when !isCurrentlyShowing:
                RaiseEach(Preparing);
                break;
            case AdState.PrepareFailed:
                HandlePrepareFailed();
                break;
            case AdState.Ready:
                HandleReady();
                break;
            case AdState.Showing:
                isShowUnderWay |= adoptsShowsItDidNotAskFor && CurrentProvider is not null;
                isCurrentlyShowing |= IsAdUnderWay;
                RaiseEach(Showing);
                break;
            case AdState.ShowFailed when IsAdUnderWay:
                HandleShowFailed();
                break;
            case AdState.Clicked:
                RaiseEach(Clicked);
                break;
            case AdState.Finished when IsAdUnderWay:
                HandleFinish(CurrentProvider?.CurrentResult);
                break;
            case AdState.ShowFailed or AdState.Finished:
                Log.Info($"{Tag(nameof(StateChangedHandler))} {state} while no show is under way, ignored");
                break;
        }
    }

    private Action Forwarding(AdState state) => () => RaiseEach(StateChanged, state);

    private async Task PrepareAhead(string? placement)
    {
        try
        {
            await PrepareInternal(placement, immediate: false);
        }
        catch (Exception error)
        {
            Log.Error($"[Advertisements:{Name}]: Exception while preparing:{error.Message}. Stack:{error.StackTrace}");
        }
    }

    private async Task PrepareForShow(string? placement)
    {
        try
        {
            await PrepareInternal(placement, immediate: true);
        }
        catch (Exception error)
        {
            Log.Error($"{Tag(nameof(Show))}: Exception while preparing {error.Message}.");
        }
    }

    /// <summary>
    /// The selection is over before the provider is asked, so that a request made from a handler of a show that fails at once
    /// starts a show of its own.
    /// </summary>
    private async Task ShowAsync(string? placement)
    {
        _isShowSelecting = true;
        try
        {
            if (_prepareTask.IsCompleted)
                await (_prepareTask = PrepareForShow(placement));
            while (!_prepareTask.IsCompleted)
                await MainThread.NextFrame();
        }
        finally
        {
            _isShowSelecting = false;
        }

        // An ad that the provider put on screen meanwhile by itself is the show this request gets.
        if (IsAdUnderWay)
            Log.Info($"{Tag(nameof(Show))} A show is under way, the request waits for its end");
        else
            ShowInternal(placement);
    }

    private void HandlePrepareFailed()
    {
        RaiseEach(PrepareFailed);
        SendPrepareCallback(false);
        if (PreparesAutomatically && providers.Count > 0)
            DelayedPrepareCall(currentPlacement).Forget();
    }

    private void HandleReady()
    {
        _retryDelayMs = FirstRetryDelayMs;
        if (isCurrentlyShowing)
            _executeOnFinished += OnReady;
        else
            OnReady();
    }

    private void OnReady()
    {
        SendPrepareCallback(true);
        RaiseEach(Ready);
    }

    /// <summary>The show is over before anyone hears that it failed, so that a handler may start the next.</summary>
    private void HandleShowFailed()
    {
        var result = CurrentProvider?.CurrentResult;
        if (result is not null)
        {
            result.WasSuccess = false;
            result.ErrorDescription += " [ShowFailed]";
        }

        EndFailedShow(result);
    }

    private protected override void EndFailedShow(T? result)
    {
        isCurrentlyShowing = false;
        HandleFinish(result);
        RaiseEach(ShowFailed);
    }

    /// <summary>
    /// Ends the show. A provider that has no result to give still ends it, so the unit is not left waiting. The show is over
    /// before its end is told, so that a request made from a handler starts a show of its own.
    /// </summary>
    private void HandleFinish(T? result)
    {
        (isCurrentlyShowing, isShowUnderWay) = (false, false);
        if (CurrentProvider is not { } provider)
        {
            Log.Info($"{Tag(nameof(HandleFinish))} Current provider is null");
            return;
        }

        if (result is null)
            Log.Error($"{Tag(nameof(HandleFinish))} Finished called with null result");
        else
            result.ProviderType = provider.GetType();
        Log.Info($"[Advertisements:{Name}] Finished state reached  ({provider.GetType().Name}), result :{result}");
        var answers = Interlocked.Exchange(ref finishedCallback, null);
        CurrentProvider = null;
        currentSelector?.OnFinished(result!);
        RaiseEach(Finished, result!);
        AnswerEach(answers, result!);
        RaiseEach(StateChanged, AdState.Finished);
        RunDelayedExecutions().Forget();
    }

    private async Task RunDelayedExecutions()
    {
        try
        {
            // A show started meanwhile keeps what waits for an end until its own end.
            await MainThread.NextFrame();
            if (IsAdUnderWay)
                return;
            Interlocked.Exchange(ref _executeOnFinished, null)?.Invoke();
            await MainThread.NextFrame();
            if (IsAdUnderWay)
                return;

            // A prepare that was refused, or one whose answer is still awaited, is made now, whatever the settings say.
            if (Interlocked.Exchange(ref _isPrepareAwaited, false) || prepareResultCallback is not null)
                Prepare(currentPlacement);
            else if (PreparesAutomatically)
                DelayedPrepareCall(currentPlacement).Forget();
        }
        catch (Exception error)
        {
            Log.Error($"{Tag(nameof(RunDelayedExecutions))} Exception while executing delayed events {error.Message}");
        }
    }

    private async Task DelayedPrepareCall(string? placement)
    {
        var delay = _retryDelayMs;
        await Clock.Delay(delay);
        Log.Info($"[Advertisements:{Name}] Retrying prepare after {delay} ms.");
        if (_retryDelayMs * 2 <= RetryDelayLimitMs)
            _retryDelayMs *= 2;
        Prepare(placement);
    }
}
