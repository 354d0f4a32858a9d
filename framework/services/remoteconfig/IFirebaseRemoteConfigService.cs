namespace Halvex.Firebase;

/// <summary>The texts that the publisher sets remotely. Each caller parses its own keys.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseRemoteConfigService : ICoreService, IRemoteConfigSource;

/// <summary>Remote configuration on one kind of device.</summary>
public interface IFirebaseRemoteConfig : IRemoteConfigSource
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}

/// <summary>What the service and the object behind it both offer. One fetch runs at a time, and later requests join it.</summary>
public interface IRemoteConfigSource
{
    event Action? FirebaseRemoteConfigInitializedSuccessful;

    /// <summary>
    /// This and <see cref="RemoteConfigLoadingFailed"/> answer only the <see cref="FetchRemoteConfig()"/> without callbacks.
    /// </summary>
    event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;

    event Action? RemoteConfigLoadingFailed;

    /// <summary>The server has pushed a change: the values, then the keys that were changed or removed.</summary>
    event Action<IReadOnlyDictionary<string, string>, IReadOnlyList<string>>? RemoteConfigUpdated;

    bool IsRemoteConfigInitialized { get; }
    bool IsRemoteConfigLoaded { get; }

    /// <summary>True also while a fetch waits for consent.</summary>
    bool IsFetching { get; }

    /// <summary>The live values, which fetches and updates change in place.</summary>
    IReadOnlyDictionary<string, string> RemoteConfig { get; }

    void FetchRemoteConfig();

    /// <summary>A cancelled fetch calls neither callback.</summary>
    void FetchRemoteConfig(Action<IReadOnlyDictionary<string, string>>? successCallback, Action? failCallback);

    /// <returns>Null after a failure or a cancellation.</returns>
    Task<IReadOnlyDictionary<string, string>?> FetchRemoteConfigAsync();
}
