using Halvex.Advertisements.Configuration;

namespace Halvex.Advertisements;

/// <summary>
/// The core of an ad unit: it owns the providers, has the selector choose one, gets that one ready and asks it to show.
/// What follows from each state is left to <see cref="AdUnitController{T}"/>.
/// </summary>
public abstract class AdUnitControllerBase<T> : IAdState where T : class, IAdResult
{
    private const string InitialPlacement = "initialPlacement";

    protected List<IAdUnitProvider<T>> providers = [];
    protected ISelector<T>? currentSelector;

    /// <summary>The placement of the latest prepare or show request.</summary>
    protected string? currentPlacement;

    /// <summary>The unit's <see cref="AdvertisementsAdUnitConfiguration.autoPrepare"/>.</summary>
    protected bool prepareOnFinished;

    private protected bool isCurrentlyShowing;

    /// <summary>Since the unit's stop, after which it asks its providers for nothing.</summary>
    private protected bool isStopped;

    /// <summary>
    /// From the unit's own <see cref="WillShow"/> until that show has ended: while it holds, the unit asks for nothing else, and
    /// only then does a provider's end count.
    /// </summary>
    private protected bool isShowUnderWay;

    /// <summary>
    /// Whether an ad that the provider says is on screen counts as a show under way though the unit did not ask for it, as a
    /// video that the game shows by itself does; it is then heard to its end like one of the unit's own.
    /// </summary>
    private protected bool adoptsShowsItDidNotAskFor = true;

    /// <summary>The service that started the unit, through which it tells of its full-screen ads.</summary>
    private protected AdvertisementsService? service;

    private protected Action<T>? finishedCallback;
    private protected Action<bool>? prepareResultCallback;

    private CancellationTokenSource? _pass;
    private IAdUnitProvider<T>? _followed;

    public event Action? WillShow;

    public IReadOnlyList<IAdUnitProvider<T>> Providers => providers;
    public AdState State => CurrentProvider?.State ?? AdState.Default;
    public Action<AdState>? StateChanged { get; set; }
    public Action<bool>? AvailabilityChanged { get; set; }

    /// <summary>The choice of the latest selection; null again when its show has finished.</summary>
    public IAdUnitProvider<T>? CurrentProvider
    {
        get;
        protected set
        {
            if (value == field)
                return;

            if (AdvertisementsConfigNode.Current.debugProviderStateChanges)
                Log.Info($"[{Name}] Changing current provider to {value?.GetType().Name ?? "null"}");
            Follow(null);
            field = value;
        }
    }

    protected string Name => GetType().Name;
    private protected string? SelectorName => currentSelector?.GetType().Name;
    private protected bool IsAdUnderWay => isShowUnderWay;
    private protected bool PreparesAutomatically => prepareOnFinished && _pass is not { IsCancellationRequested: true };

    public virtual void Initialize()
    {
        isStopped = false;
        service = Core.GetService<AdvertisementsService>();
        currentSelector = service?.GetSelector<T>();
        if (currentSelector is null)
            Log.Error($"{Tag(nameof(Initialize))} Selector returned from service was null.");

        var config = AdvertisementsConfigNode.Current;
        prepareOnFinished = config.GetConfigForAdUnit<T>().autoPrepare;
        providers = GetProviders(config.useDummyProvidersOnDevice);
        if (prepareOnFinished)
            DelayedPrepare(InitialPlacement).Forget();
    }

    /// <summary>The unit stops following its providers, but an ad still on screen is heard to its end, so that it is answered.</summary>
    public virtual void Deinitialize()
    {
        isStopped = true;
        providers.ForEach(provider => provider.Deinitialize());
        providers = [];
        prepareOnFinished = false;
        _pass?.Cancel();
        if (isShowUnderWay)
            return;

        CurrentProvider = null;
        Follow(null);
    }

    /// <summary>Receives the states that the current provider reports, and those that a prepare pass decides.</summary>
    protected abstract void StateChangedHandler(AdState state);

    /// <summary>Ends a failed show with its result: the one its provider made, or one of its own for a show no provider made.</summary>
    private protected abstract void EndFailedShow(T? result);

    protected virtual void ShowInternal(string? placement)
    {
        if (CurrentProvider is not { } provider)
        {
            Log.Info(
                $"[Advertisements:ShowInternal:{Name}] Current provider is null (returned from selector {SelectorName}), cannot show.");
            AnswerFailedShow(placement, "No provider to show");
            return;
        }

        Log.Info($"{Tag(nameof(ShowInternal))} Calling Show() using provider '{provider.GetType().Name}'.");
        isShowUnderWay = true;
        try
        {
            WillShow?.Invoke();

            // A stop made from the announcement leaves the provider stopped too: the show ends failed, as any show at a stop.
            if (isStopped)
                EndFailedShow(FailedResult(placement, "The unit has stopped"));
            else
                provider.Show(placement);
        }
        catch (Exception error)
        {
            Log.Error($"{Tag(nameof(ShowInternal))} Exception while showing {error.Message}. Stack {error.StackTrace}");
            StateChangedHandler(AdState.ShowFailed);
        }
    }

    /// <summary>One prepare pass. It cancels any pass before it, and no error of a selector or a provider leaves it.</summary>
    /// <param name="immediate">Whether a show is waiting, in which case success is not announced.</param>
    protected async Task PrepareInternal(string? placement, bool immediate)
    {
        // An ad that is on screen must still be heard when it ends: its reward and the banner's return depend on it.
        if (!IsAdUnderWay)
            Follow(null);

        var tag = Tag(nameof(PrepareInternal));
        if (providers is [])
        {
            Log.Info($"{tag} No providers were found.");
            StateChangedHandler(AdState.PrepareFailed);
            return;
        }

        currentPlacement = placement;
        var pass = RenewToken();
        var provider = await Select(tag, placement, immediate, pass);

        // A pass that a newer one (or a stop) cancelled leaves everything to that one.
        if (pass.IsCancellationRequested)
            return;
        if (provider is null)
        {
            StateChangedHandler(AdState.PrepareFailed);
            return;
        }

        Follow(provider);
        if (!provider.IsReady && await Load(tag, provider, placement) is { IsCancellationRequested: true })
            return;

        if (!provider.IsReady)
            ReportNotReady(provider);
        else if (!immediate)
            StateChangedHandler(AdState.Ready);
    }

    // The pending callbacks are taken before they are called, so that one added from inside waits for the next answer.
    protected void SendPrepareCallback(bool isReady)
    {
        AnswerEach(Interlocked.Exchange(ref prepareResultCallback, null), isReady);
        RaiseEach(AvailabilityChanged, isReady);
    }

    protected void SendResultCallback(T result) => AnswerEach(Interlocked.Exchange(ref finishedCallback, null), result);

    /// <summary>Answers each waiting request on its own, so that a callback that fails costs the others nothing.</summary>
    private protected void AnswerEach<TAnswer>(Action<TAnswer>? answers, TAnswer answer)
    {
        foreach (var answered in answers?.GetInvocationList().Cast<Action<TAnswer>>() ?? [])
        {
            try
            {
                answered(answer);
            }
            catch (Exception error)
            {
                Log.Error($"{Tag("Answer")} Exception in a request's callback: {error.Message}. Stack:{error.StackTrace}");
            }
        }
    }

    /// <summary>Tells each listener on its own, so that one that fails costs the others, and the answers after them, nothing.</summary>
    private protected static void RaiseEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(listener);
    }

    /// <inheritdoc cref="RaiseEach(Action?)"/>
    private protected static void RaiseEach<TArgument>(Action<TArgument>? listeners, TArgument argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(listener, argument);
    }

    /// <summary>Answers the pending show requests with a failed result of the unit's own kind, when there is one.</summary>
    private protected void AnswerFailedShow(string? placement, string why)
    {
        if (finishedCallback is null || FailedResult(placement, why) is not { } result)
            return;

        Log.Info($"{Tag(nameof(ShowInternal))} Answering the pending shows with a failed result: {why}");
        SendResultCallback(result);
    }

    private protected string Tag(string operation) => $"[Advertisements:{Name}:{operation}]";

    private static List<IAdUnitProvider<T>> GetProviders(bool useDummies) =>
    [
        .. ReflectionUtility.GetInheritingTypes(typeof(IAdUnitProvider<T>))
            .Where(type => useDummies || !type.IsAssignableTo(typeof(IDummyProvider)))
            .Select(TryStartProvider)
            .OfType<IAdUnitProvider<T>>(),
    ];

    /// <summary>A provider that cannot start is left out: the unit can do with the others.</summary>
    private static IAdUnitProvider<T>? TryStartProvider(Type type)
    {
        try
        {
            var provider = (IAdUnitProvider<T>)ReflectionUtility.CreateInstance(type)!;
            provider.Initialize();
            return provider;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private async Task DelayedPrepare(string placement)
    {
        await MainThread.NextFrame();

        // A request that came sooner has done this pass's work, and may have an ad on screen by now.
        if (_pass is null)
            await PrepareInternal(placement, immediate: false);
    }

    /// <summary>The most general result class of the unit's kind: the one a provider's own results are made from.</summary>
    private protected static T? FailedResult(string? placement, string why)
    {
        var type = ReflectionUtility.GetInheritingTypes(typeof(T))
            .Where(type => type.BaseType is not { } parent || !parent.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .FirstOrDefault(type => type.GetConstructor([typeof(string)]) is not null);
        if (type is null || ReflectionUtility.CreateInstance(type, placement) is not T result)
            return null;

        (result.WasSuccess, result.ErrorDescription) = (false, why);
        return result;
    }

    private async Task<IAdUnitProvider<T>?> Select(string tag, string? placement, bool immediate, CancellationTokenSource pass)
    {
        try
        {
            if (State is AdState.PreInitialization or AdState.Finished or AdState.Default)
                StateChangedHandler(AdState.Preparing);
            var chosen = await currentSelector!.SelectProvider(providers, placement, immediate, pass.Token);
            if (pass.IsCancellationRequested)
                return null;
            CurrentProvider = chosen;
        }
        catch (OperationCanceledException) when (pass.IsCancellationRequested)
        {
            return null;
        }
        catch (Exception error)
        {
            Log.Error($"{tag} Selector {SelectorName} threw an exception {error.Message}.");
            return null;
        }

        Log.Info(CurrentProvider is { } provider
            ? $"{tag} Selector {SelectorName} returned {provider.GetType().Name}, it's state is {provider.State}."
            : $"{tag} Selector {SelectorName} returned null.");
        return CurrentProvider;
    }

    /// <returns>The source of the wait, which tells whether a newer pass has cancelled it.</returns>
    private async Task<CancellationTokenSource> Load(string tag, IAdUnitProvider<T> provider, string? placement)
    {
        Log.Info($"{tag} Provider was not ready, trying to prepare async.");
        var wait = RenewToken();
        try
        {
            await provider.PrepareAsync(placement, wait.Token);
        }
        catch (Exception error)
        {
            Log.Error($"{tag} Provider {provider.GetType().Name} threw an exception on prepare {error.Message}. Stack:{error.StackTrace}");
        }

        Log.Info($"{tag} Finished awaiting prepare, state is {provider.State}, isReady={provider.IsReady}");
        return wait;
    }

    private void ReportNotReady(IAdUnitProvider<T> provider)
    {
        Log.Info($"[Advertisements:{Name}:PrepareInternal Provider failed to get ready.");

        // A provider in that state has already said so itself.
        if (provider.State != AdState.PrepareFailed)
            StateChangedHandler(AdState.PrepareFailed);
    }

    private CancellationTokenSource RenewToken()
    {
        _pass?.Cancel();
        return _pass = new CancellationTokenSource();
    }

    /// <summary>The unit listens to one provider at most, however passes overlap.</summary>
    private void Follow(IAdUnitProvider<T>? provider)
    {
        _followed?.StateChanged -= StateChangedHandler;
        _followed = provider;
        _followed?.StateChanged += StateChangedHandler;
    }
}
