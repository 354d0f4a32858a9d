namespace Velmora.Social;

/// <summary>
/// Bridges the race between the game's start-up and the framework's, either of which may finish first, and the restarts of the
/// framework, each of which brings services of its own.
/// </summary>
internal static class FrameworkService
{
    /// <summary>
    /// Hands over the service of the start that runs: at once, if the framework runs already, and again after every later start
    /// that brings another one, once the one it replaces has been let go. Nothing, while the framework fails to start.
    /// </summary>
    /// <param name="missing">Runs for a start that lacks the service.</param>
    public static void Follow<T>(Action<T> take, Action<T>? letGo = null, Action? missing = null) where T : class
    {
        T? followed = null;

        // As the framework's own raise does for the starts to come: a service that fails as it is handed over must cost neither
        // them nor whatever the caller follows next.
        if (global::Core.IsInitialized)
            Guard.Run(OnCoreInitialized);
        global::Core.InitializationSucceeded += OnCoreInitialized;

        void OnCoreInitialized()
        {
            // A handler before this one may have stopped the framework again; the start after it hands its own service over.
            if (!global::Core.IsInitialized)
                return;

            if (global::Core.GetService<T>() is not { } service)
            {
                missing?.Invoke();
                return;
            }

            if (ReferenceEquals(service, followed))
                return;

            if (followed is { } replaced)
                letGo?.Invoke(replaced);
            followed = service;
            take(service);
        }
    }

    /// <summary>The error of a build that lacks a service that the game expects.</summary>
    public static void Missing<T>() => EngineLog.Error($"No {typeof(T).Name} is available in the project.");
}
