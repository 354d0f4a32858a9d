namespace Halvex.Firebase;

/// <summary>Brings the device's answers to the main thread, also while the start-up waits for them and no frame host runs.</summary>
public static class RemoteConfigFrameHostHandler
{
    public static void InvokeOnMainThread(Action callback)
    {
        if (MainThread.IsCurrent && Core.FrameHost is { IsInitialized: true })
            callback();
        else
            MainThread.Post(callback);
    }
}
