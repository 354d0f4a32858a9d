using Halvex.Firebase.Configuration;

namespace Halvex.Firebase;

/// <summary>Fetches the remote patch of the configuration and applies it for good, either before the services start or after.</summary>
public sealed class FirebaseRemoteConfigHandler : IRemoteConfigHandler
{
    private const string EmptyKeyError =
        "Core remote config key is empty in Firebase Remote Config Config Node. Cannot download remote diff.";

    private readonly IFirebase _firebase = FirebaseWrapper.Firebase;
    private readonly IFirebaseRemoteConfig _remoteConfig = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;
    private string _coreDiffKey = "";
    private Action? _continueStartUp;

    public bool IsAwaitable => true;
    public bool FetchDelayedUntilConsentObtained => FirebaseRemoteConfigConfigNode.Current.delayFetchUntilConsent;

    /// <summary>Consent is applied only when the start-up has finished, so a start-up that waited for it would never finish.</summary>
    public bool AllowsForWaitingForRemoteConfigDuringInitialization => !FetchDelayedUntilConsentObtained;

    public void Initialize(Action? configDownloadedCallback)
    {
        _continueStartUp = configDownloadedCallback;
        _coreDiffKey = FirebaseRemoteConfigConfigNode.Current.coreDiffKey ?? "";
        var isAwaited = Core.Config.GetConfigNode<ServicesFacadeConfigNode>(ServicesFacadeConfigNode.DefaultConfigKey).waitForRemoteConfig;
        if (_coreDiffKey.Length == 0)
        {
            if (isAwaited)
                throw new InvalidOperationException(EmptyKeyError);
            Log.Warning(EmptyKeyError);
            ContinueStartUp();
        }
        else if (isAwaited && AllowsForWaitingForRemoteConfigDuringInitialization)
        {
            FetchBeforeServices();
        }
        else
        {
            FetchAfterServices();
            if (isAwaited)
                RefuseToWait();
        }
    }

    public void Deinitialize(Action? callback)
    {
        StopWaiting();
        callback?.Invoke();
    }

    private void FetchBeforeServices()
    {
        Log.Info("Waiting for config.");
        _firebase.Initialize();
        if (_remoteConfig.IsRemoteConfigInitialized)
        {
            GetRemoteConfig();
            return;
        }

        _remoteConfig.FirebaseRemoteConfigInitializedSuccessful += GetRemoteConfig;
        _remoteConfig.Initialize();
    }

    private void FetchAfterServices()
    {
        if (Core.IsInitialized)
            GetRemoteConfig();
        else
            Core.InitializationSucceeded += GetRemoteConfig;
    }

    private void RefuseToWait()
    {
        Log.Error("Cannot wait for a remote config whose fetch is delayed until consent. Starting without it.");
        ContinueStartUp();
    }

    private void StopWaiting()
    {
        Core.InitializationSucceeded -= GetRemoteConfig;
        _remoteConfig.FirebaseRemoteConfigInitializedSuccessful -= GetRemoteConfig;
    }

    private void GetRemoteConfig()
    {
        StopWaiting();
        Log.Info("Fetching remote config.");
        _remoteConfig.FetchRemoteConfig(OnRemoteConfigLoadingSucceeded, OnRemoteConfigLoadingFailed);
    }

    private void OnRemoteConfigLoadingSucceeded(IReadOnlyDictionary<string, string> values)
    {
        if (!values.TryGetValue(_coreDiffKey, out var patch))
            Log.Warning($"Cannot apply remote diff from Firebase Remote Config. No Core Config diff with key: {_coreDiffKey}");
        else if (string.IsNullOrEmpty(patch) || ConfigTools.ApplyPatch(patch, permanent: true))
            Log.Info("Core Config patched with remote diff from Firebase Remote Config.");
        ContinueStartUp();
    }

    private void OnRemoteConfigLoadingFailed()
    {
        Log.Error("Downloading Firebase Remote Config failed.");
        ContinueStartUp();
    }

    private void ContinueStartUp() => Interlocked.Exchange(ref _continueStartUp, null)?.Invoke();
}
