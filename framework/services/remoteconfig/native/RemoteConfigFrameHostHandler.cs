namespace Halvex.Firebase;

/// <summary>
/// Brings the device's answers to the main thread: through the frame host once it runs, and before that, while the start-up waits
/// for them, through a host object of its own.
/// </summary>
public static class RemoteConfigFrameHostHandler
{
    private const string HostName = nameof(RemoteConfigFrameHost);

    private static readonly Lock Gate = new();
    private static RemoteConfigFrameHost? _host;
    private static bool _isSetUp;

    public static void InvokeOnMainThread(Action callback)
    {
        // Making the host object is the engine's work, which only its own thread may do.
        if (!MainThread.IsCurrent && !IsSetUp)
        {
            MainThread.Post(() => InvokeOnMainThread(callback));
            return;
        }

        SetUp();
        if (Core.GetService<IFrameHostService>() is { IsInitialized: true })
            InvokeOnService(callback);
        else
            InvokeOnFallback(callback);
    }

    /// <summary>The first delivery through the frame host ends the own host, destroyed on the main thread.</summary>
    private static void InvokeOnService(Action callback)
    {
        ThreadUtility.ExecuteOnMainThread(callback);
        RemoteConfigFrameHost? host;
        lock (Gate)
            (host, _host) = (_host, null);
        if (host is not null)
            ThreadUtility.ExecuteOnMainThread(() => host.Owner.Destroy());
    }

    /// <summary>A restart of the framework waits for the device again before its frame host runs, so the host comes back.</summary>
    private static void InvokeOnFallback(Action callback)
    {
        RemoteConfigFrameHost? host;
        lock (Gate)
            host = _host ??= MainThread.IsCurrent ? CreateHost() : null;
        if (host is null)
            MainThread.Post(() => InvokeOnMainThread(callback));
        else
            host.SetCallback(callback);
    }

    private static bool IsSetUp
    {
        get
        {
            lock (Gate)
                return _isSetUp;
        }
    }

    private static void SetUp()
    {
        lock (Gate)
        {
            if (_isSetUp)
                return;
            _isSetUp = true;
            _host = CreateHost();
        }
    }

    /// <summary>A root object of its own, which lives until it is destroyed here: emptying the framework's scene spares it.</summary>
    private static RemoteConfigFrameHost CreateHost()
    {
        try
        {
            return Scene.Create(HostName).Add<RemoteConfigFrameHost>();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"The {HostName} object could not be created.", error);
        }
    }
}
