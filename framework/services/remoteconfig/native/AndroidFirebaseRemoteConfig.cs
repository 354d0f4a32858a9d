/*
 * Applies the Android device's answers to the inherited Values dictionary, while the base class
 * matches answers to fetches. A fetch result replaces the whole set in ParseDataFromResult; a
 * pushed update only patches it in OnValuesUpdated and then announces the touched keys.
 */
using Platform;

namespace Halvex.Firebase.Android;

/// <summary>Remote configuration over the phone's remote values.</summary>
public sealed class AndroidFirebaseRemoteConfig : NativeFirebaseRemoteConfig<AndroidFetchData, AndroidNativeProxy>
{
    /// <summary>In seconds.</summary>
    private const long MinimumFetchInterval = 3600;

    public override void OnValuesUpdated(AndroidFetchData fetchData)
    {
        Merge(fetchData);
        // Removal follows the merge, so a key in both lists ends up gone, and Union names it once.
        foreach (var key in fetchData.RemovedKeys)
            Values.Remove(key);
        OnFirebaseRemoteConfigUpdate([.. fetchData.ChangedKeys.Union(fetchData.RemovedKeys)]);
    }

    protected override void OnInitialize(AndroidNativeProxy proxy) => Phone.RemoteValues.Initialize(proxy, MinimumFetchInterval);

    protected override bool ParseDataFromResult(AndroidFetchData fetchData)
    {
        this.Announce();
        // With nothing loaded yet, even an answer that was not fetched is merged, and the result
        // fails only if Values stays empty.
        if (!fetchData.Fetched && IsRemoteConfigLoaded)
            return true;

        Values.Clear();
        Merge(fetchData);
        return IsRemoteConfigLoaded;
    }

    protected override void NativeFetchCall() =>
        RemoteConfigFrameHostHandler.InvokeOnMainThread(AskDevice(() => Phone.RemoteValues.Fetch()));

    private void Merge(AndroidFetchData fetchData)
    {
        foreach (var (key, value) in fetchData.ChangedEntries)
            Values[key] = value;
    }
}
