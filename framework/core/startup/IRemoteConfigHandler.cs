namespace Halvex.Initialization;

/// <summary>Lives from before the first service starts until the last has stopped, and may patch the configuration.</summary>
public interface IRemoteConfigHandler
{
    /// <summary>Whether the start-up may wait for this handler's callback.</summary>
    bool IsAwaitable { get; }

    void Initialize(Action? configDownloadedCallback);

    void Deinitialize(Action? callback);
}
