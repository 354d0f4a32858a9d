namespace Velmora.Social;

/// <summary>Bridges the race between the game's start-up and the framework's, either of which may finish first.</summary>
internal static class FrameworkService
{
    /// <summary>Hands the service over once, as soon as the framework runs; never, if it fails to start or lacks the service.</summary>
    public static void WhenReady<T>(Action<T> take) where T : class
    {
        if (global::Core.IsInitialized)
            OnCoreInitialized();
        else
            global::Core.InitializationSucceeded += OnCoreInitialized;

        void OnCoreInitialized()
        {
            global::Core.InitializationSucceeded -= OnCoreInitialized;
            if (global::Core.GetService<T>() is { } service)
                take(service);
            else
                EngineLog.Error($"No {typeof(T).Name} is available in the project.");
        }
    }
}
