namespace Halvex;

/// <summary>Refuses, with a warning, a second start and a stop without a start.</summary>
internal static class LifecycleGuards
{
    public static bool MayStart(this ICoreServiceBase service)
    {
        if (service.IsInitialized)
            Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", service.GetType().FullName);
        return !service.IsInitialized;
    }

    public static bool MayStop(this ICoreServiceBase service)
    {
        if (!service.IsInitialized)
            Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", service.GetType().FullName);
        return service.IsInitialized;
    }
}
