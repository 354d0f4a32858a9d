/*
 * Stands between the device's listener calls and the handler given to Build. A report is first
 * copied into an AndroidFetchData on the calling thread, and only the resulting callback is posted
 * to the main thread. Build has to come before the device is started, because an outcome that
 * finds no handler is dropped silently.
 */
using Platform.RemoteConfig;

namespace Halvex.Firebase.Android;

/// <summary>Reads each answer on the thread that brings it, and hands it over on the main one.</summary>
public sealed class AndroidNativeProxy : INativeProxy<AndroidFetchData>, IRemoteValuesListener
{
    private IFirebaseFetchCallbacksHandler<AndroidFetchData>? _handler;

    public void Build(IFirebaseFetchCallbacksHandler<AndroidFetchData> handler) => _handler = handler;

    public void InitializeSucceeded() => Post(() => _handler?.OnInitializeSucceeded());

    public void FetchFailed() => Post(() => _handler?.OnFetchFailed(null));

    public void FetchSucceeded(RemoteValuesReport report) => Deliver(report, data => _handler?.OnFetchSucceeded(data),
        error => _handler?.OnFetchFailed($"Firebase Remote Config failed to fetch. Error: {error}"));

    public void UpdateValues(RemoteValuesReport report) => Deliver(report, data => _handler?.OnValuesUpdated(data),
        error => Log.WarningFormat("Firebase Remote Config failed to update. Error: {0}", error));

    private static void Post(Action callback) => RemoteConfigFrameHostHandler.InvokeOnMainThread(callback);

    /// <summary>
    /// The try block covers only the parsing. An exception there becomes the posted outcome, so the
    /// handler still hears of a fetch it is waiting for; an exception thrown by read arises later
    /// on the main thread and does not reach unreadable.
    /// </summary>
    private static void Deliver(RemoteValuesReport report, Action<AndroidFetchData> read, Action<Exception> unreadable)
    {
        Action outcome;
        try
        {
            var data = AndroidFetchData.Parse(report);
            outcome = () => read(data);
        }
        catch (Exception error)
        {
            outcome = () => unreadable(error);
        }

        Post(outcome);
    }
}

/// <summary>A copy of one answer, which is safe to take to another thread.</summary>
public sealed record AndroidFetchData(
    bool Fetched, IReadOnlyList<KeyValuePair<string, string>> ChangedEntries, IReadOnlyList<string> RemovedKeys)
{
    public IEnumerable<string> ChangedKeys => ChangedEntries.Select(entry => entry.Key);

    /// <summary>
    /// A report without removed keys gives an empty list, so the readers of RemovedKeys need no
    /// null check.
    /// </summary>
    public static AndroidFetchData Parse(RemoteValuesReport report) => new(report.Fetched, [.. report.Changed], [.. report.Removed ?? []]);
}
