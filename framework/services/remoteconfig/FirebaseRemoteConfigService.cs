namespace Halvex.Firebase;

/// <summary>Forwards to the remote-configuration object, which lives for the process and may have fetched before any service.</summary>
[RequiredServices(typeof(IFirebaseService), typeof(IFrameHostService))]
public sealed class FirebaseRemoteConfigService : CoreService, IFirebaseRemoteConfigService
{
    public event Action? FirebaseRemoteConfigInitializedSuccessful
    {
        add => Source.FirebaseRemoteConfigInitializedSuccessful += value;
        remove => Source.FirebaseRemoteConfigInitializedSuccessful -= value;
    }

    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded
    {
        add => Source.RemoteConfigLoadingSucceeded += value;
        remove => Source.RemoteConfigLoadingSucceeded -= value;
    }

    public event Action? RemoteConfigLoadingFailed
    {
        add => Source.RemoteConfigLoadingFailed += value;
        remove => Source.RemoteConfigLoadingFailed -= value;
    }

    public event Action<IReadOnlyDictionary<string, string>, IReadOnlyList<string>>? RemoteConfigUpdated
    {
        add => Source.RemoteConfigUpdated += value;
        remove => Source.RemoteConfigUpdated -= value;
    }

    public bool IsRemoteConfigInitialized => Source.IsRemoteConfigInitialized;
    public bool IsRemoteConfigLoaded => Source.IsRemoteConfigLoaded;
    public bool IsFetching => Source.IsFetching;
    public IReadOnlyDictionary<string, string> RemoteConfig => Source.RemoteConfig;

    private static IFirebaseRemoteConfig Source => FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;

    public void FetchRemoteConfig() => Source.FetchRemoteConfig();

    public void FetchRemoteConfig(Action<IReadOnlyDictionary<string, string>>? successCallback, Action? failCallback) =>
        Source.FetchRemoteConfig(successCallback, failCallback);

    public Task<IReadOnlyDictionary<string, string>?> FetchRemoteConfigAsync() => Source.FetchRemoteConfigAsync();

    protected override void Initialize() => Source.Initialize();

    protected override void Deinitialize() => Source.Deinitialize();
}

/// <summary>Holds the one <see cref="IFirebaseRemoteConfig"/> of the process.</summary>
public static class FirebaseRemoteConfigWrapper
{
    public static IFirebaseRemoteConfig FirebaseRemoteConfig =>
        field ??= Implementation.Create<IFirebaseRemoteConfig>("No Firebase Remote Config implementation found.");
}
