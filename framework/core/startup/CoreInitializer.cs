namespace Halvex.Initialization;

/// <summary>Creates services, starts them one at a time in dependency order, and stops them in reverse. Nothing times out.</summary>
/// <param name="keys">The interfaces whose implementation the configuration names.</param>
/// <param name="serviceTypes">The other services, in visiting order.</param>
public sealed class CoreInitializer(IReadOnlyList<Type> keys, IReadOnlyList<Type> serviceTypes)
{
    private readonly Dictionary<Type, ICoreService> _slots = [];
    private List<CoreServiceInitializer> _services = [];
    private ServicesFacadeConfigNode? _facadeNode;

    public bool IsInitialized { get; private set; }
    public bool IsInitializing { get; private set; }
    public bool IsDeinitializing { get; private set; }
    public Config.Config? Config { get; private set; }
    public IRemoteConfigHandler? RemoteConfigHandler { get; private set; }

    public ServicesFacadeConfigNode? ServicesFacadeConfigNode =>
        _facadeNode ??= Config?.GetConfigNode<ServicesFacadeConfigNode>(ServicesFacadeConfigNode.DefaultConfigKey);

    /// <summary>The classes of the services in start order; empty until they have been ordered.</summary>
    public IEnumerable<Type> ServiceTypes => _services.Select(service => service.ServiceType);

    public T? GetService<T>() where T : class
    {
        foreach (var service in _services)
        {
            if (service.ServiceInstance is T instance)
                return instance;
        }

        return null;
    }

    /// <summary>
    /// The service last built whose identifying type is <typeparamref name="T"/>. Unlike <see cref="GetService{T}"/>, it outlives a
    /// stop that keeps the instances.
    /// </summary>
    internal T? GetSlot<T>() where T : class => _slots.GetValueOrDefault(typeof(T)) as T;

    public void InitializeLocalConfig() => Config ??= ConfigTools.LoadConfig();

    public void Initialize(Action<bool>? callback)
    {
        if (IsInitialized)
        {
            Log.Warning("Core is already initialized. Cannot initialize it again until it's deinitialized.");
        }
        else if (IsInitializing)
        {
            Log.Warning("Core is in process of initialization. Cannot Initialize it again until current initialization process " +
                "fails or until it's deinitialized.");
        }
        else
        {
            Start(callback).Forget();
        }
    }

    public void Deinitialize(Action? callback) => Deinitialize(clearServiceInstances: true, callback);

    public void Deinitialize(bool clearServiceInstances, Action? callback)
    {
        if (IsInitialized && !IsDeinitializing)
        {
            Stop(clearServiceInstances, callback).Forget();
            return;
        }

        Log.Warning(IsDeinitializing
            ? "Core is being deinitialized. Cannot start another deinitialization process until current one is finished."
            : "Cannot start deinitialization process until Core is initialized.");
        callback?.Invoke();
    }

    private async Task Start(Action<bool>? callback)
    {
        IsInitializing = true;
        bool? outcome;
        List<CoreServiceInitializer> started = [];
        try
        {
            outcome = await StartEverything(started);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Exception while initializing services:\n{0}", error);
            outcome = false;
        }

        // Unmet requirements have been reported on their own, and end the start before it has begun.
        if (outcome is not null)
            Log.InfoFormat("'{0}' initialization finished with {1}.", nameof(Core), outcome.Value ? "success" : "failure");
        if (outcome != true)
            await StopFailedStart(started);
        (IsInitialized, IsInitializing) = (outcome == true, false);
        callback?.Invoke(outcome == true);
    }

    /// <summary>Null when a requirement is not met, and no service has been built.</summary>
    /// <param name="started">Filled with each service as it starts, so that a start that fails can stop them again.</param>
    private async Task<bool?> StartEverything(List<CoreServiceInitializer> started)
    {
        InitializeLocalConfig();
        await StartRemoteConfigHandler(ServicesFacadeConfigNode!);
        Exceptions.Initialize(Config!.GetPropertyTree(DiagnosticsConfig.DefaultConfigKey));
        var configured = keys.Select(key => CoreServiceInitializer.ForKey(key, Config)).OfType<CoreServiceInitializer>();
        var order = new StartOrder([.. serviceTypes.Select(CoreServiceInitializer.ForClass), .. configured], keys);
        var services = _services = order.Sort();
        if (!order.IsSatisfied)
            return null;

        foreach (var service in services)
        {
            service.CreateServiceInstance();
            if (service.ServiceInstance is { } instance)
                _slots[service.ServiceIdentifyingType] = instance;
        }

        foreach (var service in services)
        {
            var hasStarted = await Attempt(service.InitializeService);
            Log.InfoFormat("Initialize service of type '{0}'", service.ServiceType);
            if (hasStarted)
                started.Add(service);
            if (hasStarted || !IsIndispensable(service))
                continue;

            Log.ErrorFormat("Core initialization failed. Service that failed to initialize is '{0}'", service.ServiceType.FullName);
            return false;
        }

        return true;
    }

    private Task StartRemoteConfigHandler(ServicesFacadeConfigNode settings)
    {
        RemoteConfigHandler = ReflectionUtility.CreateInstanceOf<IRemoteConfigHandler>(settings.remoteConfigHandlerTypeName);
        if (RemoteConfigHandler is not { IsAwaitable: true } || !settings.waitForRemoteConfig)
        {
            RemoteConfigHandler?.Initialize(null);
            return Task.CompletedTask;
        }

        var downloaded = new TaskCompletionSource();
        RemoteConfigHandler.Initialize(() => downloaded.TrySetResult());
        return downloaded.Task;
    }

    private bool IsIndispensable(CoreServiceInitializer service) =>
        service.FailCoreInitializationOnServiceInitializationFail
        && ServicesFacadeConfigNode?.ignoredInitializationFailureTypes?.Contains(service.ServiceType.FullName!) != true;

    private static async Task<bool> Attempt(Func<Task<bool>> start)
    {
        try
        {
            return await start();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Exception while initializing services:\n{0}", error);
            return false;
        }
    }

    private async Task Stop(bool clearServiceInstances, Action? callback)
    {
        IsDeinitializing = true;
        Log.InfoFormat("Deinitializing Core class of type '{0}'", nameof(Core));
        foreach (var service in Enumerable.Reverse(_services))
        {
            Log.InfoFormat("Deinitialize service of type '{0}'", service.ServiceType);
            await AttemptStop(service.DeinitializeService);
        }

        await AttemptStop(StopRemoteConfigHandler);
        if (clearServiceInstances)
        {
            foreach (var service in _services)
            {
                service.ClearServiceInstance();
                _slots.Remove(service.ServiceIdentifyingType);
            }
        }

        Config?.ClearWeakReferences();
        (Config, _facadeNode, RemoteConfigHandler, _services) = (null, null, null, []);
        (IsDeinitializing, IsInitialized) = (false, false);
        callback?.Invoke();
    }

    /// <summary>
    /// Stops, in reverse order, what a start that fails has started: the next start builds a set of its own, which would otherwise
    /// run beside this one. The instances stay built, as after a stop that keeps them, and the configuration stays loaded.
    /// </summary>
    private async Task StopFailedStart(List<CoreServiceInitializer> started)
    {
        foreach (var service in Enumerable.Reverse(started))
        {
            Log.InfoFormat("Deinitialize service of type '{0}'", service.ServiceType);
            await AttemptStop(service.DeinitializeService);
        }

        await AttemptStop(StopRemoteConfigHandler);
        RemoteConfigHandler = null;
    }

    private Task StopRemoteConfigHandler()
    {
        var stopped = new TaskCompletionSource();
        RemoteConfigHandler?.Deinitialize(() => stopped.TrySetResult());
        return RemoteConfigHandler is null ? Task.CompletedTask : stopped.Task;
    }

    private static async Task AttemptStop(Func<Task> stop)
    {
        try
        {
            await stop();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Exception while deinitializing services:\n{0}", error);
        }
    }
}
