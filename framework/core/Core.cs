using Halvex;
using Halvex.Assets;
using Halvex.FilteredLoggerConfigurator;
using Halvex.Input;

/// <summary>
/// The framework's entry point: it starts and stops the services and hands them out. The first question put to it loads the
/// configuration and, if that says so, starts the framework.
/// </summary>
public static class Core
{
    private const string SceneName = "Core";

    private static CoreInitializer? _initializer;

    public static event Action? WillInitialize;
    public static event Action? InitializationSucceeded;
    public static event Action? InitializationFailed;
    public static event Action? WillDeinitialize;
    public static event Action? Deinitialized;

    public static bool IsInitialized => EnsureSetUp().IsInitialized;
    public static bool IsInitializing => EnsureSetUp().IsInitializing;
    public static bool IsDeinitializing { get; private set; }
    public static bool IsShuttingDown { get; private set; }

    /// <summary>The live configuration; null only between a stop and the next start.</summary>
    public static Config Config => EnsureSetUp().Config!;

    /// <summary>The parent of the framework's own scene objects, emptied by <see cref="Deinitialize(Action)"/>.</summary>
    public static SceneObject Scene => field.Exists() ? field : field = Engine.Scene.Create(SceneName);

    public static IRemoteConfigHandler? RemoteConfigHandler => EnsureSetUp().RemoteConfigHandler;
    public static IFrameHostService? FrameHost => GetService<IFrameHostService>();
    public static IActivityService? Activity => GetService<IActivityService>();
    public static IInputService? Input => GetService<IInputService>();
    public static IAssetsService? Assets => GetService<IAssetsService>();
    public static ILoggerConfiguratorService? LoggerConfigurator => GetService<ILoggerConfiguratorService>();

    /// <summary>The service that is a <typeparamref name="T"/>, from its creation on, whether or not it has started.</summary>
    public static T? GetService<T>() where T : class => EnsureSetUp().GetService<T>();

    [Obsolete("GetModule is obsolete. Use GetService instead.")]
    public static T? GetModule<T>() where T : class => GetService<T>();

    public static void Initialize() => Initialize(null);

    /// <summary>Does nothing, and drops the callback, while the framework is starting or running.</summary>
    public static void Initialize(Action<bool>? callback)
    {
        var initializer = _initializer ??= NewInitializer();
        if (initializer.IsInitialized || initializer.IsInitializing)
            return;

        Raise(WillInitialize);
        initializer.Initialize(succeeded =>
        {
            Raise(succeeded ? InitializationSucceeded : InitializationFailed);
            callback?.Invoke(succeeded);
        });
    }

    public static void Deinitialize() => Deinitialize(null);

    /// <summary>Destroys the framework's scene objects and stops its services in reverse order.</summary>
    public static void Deinitialize(Action? callback)
    {
        Raise(WillDeinitialize);
        IsDeinitializing = true;
        Scene.DestroyChildren();
        Stop(clearServiceInstances: true, callback);
    }

    /// <summary>Stops the services and leaves the scene alone.</summary>
    public static void ShutDown(bool clearServiceInstances, Action? callback = null)
    {
        IsShuttingDown = true;
        Raise(WillDeinitialize);
        IsDeinitializing = true;
        Stop(clearServiceInstances, callback);
    }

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

    private static void Stop(bool clearServiceInstances, Action? callback) => EnsureSetUp().Deinitialize(clearServiceInstances, () =>
    {
        (IsDeinitializing, IsShuttingDown) = (false, false);
        Raise(Deinitialized);
        callback?.Invoke();
    });

    /// <summary>Many modules finish their own start in these events; one that fails must not keep the others waiting.</summary>
    private static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard.Run(handler);
    }
}
