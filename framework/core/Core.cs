using Halvex;
using Halvex.Assets;
using Halvex.FilteredLoggerConfigurator;
using Halvex.Input;

/// <summary>
/// The framework's entry point: it starts and stops the services and hands them out. Its first use, whatever that is, loads the
/// configuration and, if that says so, starts the framework.
/// </summary>
public static class Core
{
    private const string SceneName = "Core";

    private static CoreInitializer? _initializer;
    private static Action? _willInitialize;
    private static Action? _initializationSucceeded;
    private static Action? _initializationFailed;
    private static Action? _willDeinitialize;
    private static Action? _deinitialized;
    private static Answers? _start;

    public static event Action? WillInitialize
    {
        add => Subscribe(ref _willInitialize, value);
        remove => Unsubscribe(ref _willInitialize, value);
    }

    public static event Action? InitializationSucceeded
    {
        add => Subscribe(ref _initializationSucceeded, value);
        remove => Unsubscribe(ref _initializationSucceeded, value);
    }

    public static event Action? InitializationFailed
    {
        add => Subscribe(ref _initializationFailed, value);
        remove => Unsubscribe(ref _initializationFailed, value);
    }

    public static event Action? WillDeinitialize
    {
        add => Subscribe(ref _willDeinitialize, value);
        remove => Unsubscribe(ref _willDeinitialize, value);
    }

    public static event Action? Deinitialized
    {
        add => Subscribe(ref _deinitialized, value);
        remove => Unsubscribe(ref _deinitialized, value);
    }

    /// <summary>
    /// Raised with <see cref="WillInitialize"/> for the logger, which is built before the framework and must not be what first uses
    /// it: that would start the framework before the first scene.
    /// </summary>
    internal static event Action? LoggerWillInitialize;

    public static bool IsInitialized => EnsureSetUp().IsInitialized;
    public static bool IsInitializing => EnsureSetUp().IsInitializing;

    public static bool IsDeinitializing
    {
        get
        {
            EnsureSetUp();
            return field;
        }
        private set;
    }

    public static bool IsShuttingDown
    {
        get
        {
            EnsureSetUp();
            return field;
        }
        private set;
    }

    /// <summary>The live configuration; null only between a stop and the next start.</summary>
    public static Config Config => EnsureSetUp().Config!;

    /// <summary>The parent of the framework's own scene objects, emptied by <see cref="Deinitialize(Action)"/>.</summary>
    public static SceneObject Scene
    {
        get
        {
            EnsureSetUp();
            return field.Exists() ? field : field = Engine.Scene.Create(SceneName);
        }
    }

    public static IRemoteConfigHandler? RemoteConfigHandler => EnsureSetUp().RemoteConfigHandler;
    // The slots are filled as the services are built and emptied only when a stop clears the instances.
    public static IFrameHostService? FrameHost => EnsureSetUp().GetSlot<IFrameHostService>();
    public static IActivityService? Activity => EnsureSetUp().GetSlot<IActivityService>();
    public static IInputService? Input => EnsureSetUp().GetSlot<IInputService>();
    public static IAssetsService? Assets => EnsureSetUp().GetSlot<IAssetsService>();
    public static ILoggerConfiguratorService? LoggerConfigurator => EnsureSetUp().GetSlot<ILoggerConfiguratorService>();

    /// <summary>The service that is a <typeparamref name="T"/>, from its creation on, whether or not it has started.</summary>
    public static T? GetService<T>() where T : class => EnsureSetUp().GetService<T>();

    [Obsolete("GetModule is obsolete. Use GetService instead.")]
    public static T? GetModule<T>() where T : class => GetService<T>();

    public static void Initialize() => Initialize(null);

    /// <summary>
    /// Does nothing, and drops the callback, while the framework is starting or running. A start that a
    /// <see cref="WillInitialize"/> handler makes answers this caller too.
    /// </summary>
    public static void Initialize(Action<bool>? callback)
    {
        var initializer = EnsureSetUp();
        if (initializer.IsInitialized || initializer.IsInitializing)
            return;

        Raise(ref LoggerWillInitialize);
        Raise(ref _willInitialize);
        if (initializer.IsInitialized)
        {
            callback?.Invoke(true);
            return;
        }

        if (initializer.IsInitializing)
        {
            _start?.Add(callback);
            return;
        }

        var start = _start = new Answers(callback);
        initializer.Initialize(succeeded =>
        {
            if (ReferenceEquals(_start, start))
                _start = null;
            if (succeeded)
                Raise(ref _initializationSucceeded);
            else
                Raise(ref _initializationFailed);
            start.Give(succeeded);
        });
    }

    public static void Deinitialize() => Deinitialize(null);

    /// <summary>Destroys the framework's scene objects and stops its services in reverse order.</summary>
    public static void Deinitialize(Action? callback)
    {
        EnsureSetUp();
        Raise(ref _willDeinitialize);
        IsDeinitializing = true;
        Scene.DestroyChildren();
        Stop(clearServiceInstances: true, callback);
    }

    /// <summary>Stops the services and leaves the scene alone.</summary>
    public static void ShutDown(bool clearServiceInstances, Action? callback = null)
    {
        EnsureSetUp();
        IsShuttingDown = true;
        Raise(ref _willDeinitialize);
        IsDeinitializing = true;
        Stop(clearServiceInstances, callback);
    }

    /// <summary>
    /// Where the back key and authored UI events send a back request. It would go to the focused window or the state service; this
    /// build has neither a UI nor a state service, so nothing takes it.
    /// </summary>
    public static void RequestBack() => EnsureSetUp();

    // Not a static constructor: one that fails would leave the type unusable for the rest of the process.
    internal static CoreInitializer EnsureSetUp()
    {
        if (_initializer is not null)
            return _initializer;

        _initializer = NewInitializer();
        _initializer.InitializeLocalConfig();
        if (_initializer.ServicesFacadeConfigNode is { initializeCoreAutomatically: true })
            Initialize();
        return _initializer;
    }

    private static CoreInitializer NewInitializer() => new(ServiceRegistry.Keys, ServiceRegistry.Services);

    private static void Stop(bool clearServiceInstances, Action? callback)
    {
        var initializer = EnsureSetUp();
        initializer.Deinitialize(clearServiceInstances, () =>
        {
            // A stop refused because another is under way ends at once, but the framework is still stopping.
            if (!initializer.IsDeinitializing)
                (IsDeinitializing, IsShuttingDown) = (false, false);
            Raise(ref _deinitialized);
            callback?.Invoke();
        });
    }

    private static void Subscribe(ref Action? handlers, Action? handler)
    {
        EnsureSetUp();
        Exchange(ref handlers, current => (Action?)Delegate.Combine(current, handler));
    }

    private static void Unsubscribe(ref Action? handlers, Action? handler)
    {
        EnsureSetUp();
        Exchange(ref handlers, current => (Action?)Delegate.Remove(current, handler));
    }

    /// <summary>Any thread may subscribe, so a change is made on a snapshot and kept only if nobody changed the list meanwhile.</summary>
    private static void Exchange(ref Action? handlers, Func<Action?, Action?> change)
    {
        var current = Volatile.Read(ref handlers);
        while (true)
        {
            var seen = Interlocked.CompareExchange(ref handlers, change(current), current);
            if (ReferenceEquals(seen, current))
                return;
            current = seen;
        }
    }

    /// <summary>Many modules finish their own start in these events; one that fails must not keep the others waiting.</summary>
    private static void Raise(ref Action? handlers) => Listeners.Raise(ref handlers, handler => Guard.Run(handler));

    /// <summary>The callers that one start answers: the one that made it, and any that asked for a start while it was announced.</summary>
    private sealed class Answers(Action<bool>? first)
    {
        private readonly List<Action<bool>?> _callbacks = [first];

        public void Add(Action<bool>? callback) => _callbacks.Add(callback);

        public void Give(bool succeeded)
        {
            foreach (var callback in _callbacks)
                Guard.Run(callback, succeeded);
        }
    }
}
