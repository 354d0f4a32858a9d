using Platform;
using Platform.Http;

namespace Halvex.CrossPromo;

/// <summary>
/// Sends one request and retries it in real time: for as long as the process lives while the server cannot be reached, and for
/// half an hour while it reports errors.
/// </summary>
public sealed partial class NetworkHandler
{
    private const int CoolOffSeconds = 30;
    private const float ReplayPauseSeconds = 0.5f;
    private const int ClientError = 400;
    private const int ServerError = 500;

    private readonly CachedRequests _cachedRequests = new();
    private bool _stopDownload;

    /// <summary>Whether the latest attempt of any handler went without a response.</summary>
    public static bool Offline { get; set; }

    public static bool IsNetworkNotReachable => !Phone.Http.IsReachable;

    /// <summary>Takes effect at the start of the next cycle.</summary>
    public void CancelRequests() => _stopDownload = true;

    /// <returns>Whether the server took it.</returns>
    /// <exception cref="HttpTransportException">It failed in a way that trying again cannot mend.</exception>
    public async Task<bool> SendGetAsync(string url, string logPrefix)
    {
        await foreach (var cycle in Attempts(logPrefix))
        {
            if (await TryGet(url, logPrefix) is not { } status)
                continue;
            if (status <= ServerError)
                return status < ClientError;
            cycle.SawServerError = true;
        }

        return false;
    }

    private static bool IsConnectionFailure(HttpTransportException error) =>
        error.Failure is HttpFailure.NoConnection or HttpFailure.TimedOut;

    private static void LogConnectionFailure(HttpTransportException error, string logPrefix, bool warnsOfTimeOut)
    {
        if (error.Failure == HttpFailure.NoConnection)
            Log.InfoFormat("{0} No connection to the server.", logPrefix);
        else if (warnsOfTimeOut)
            Log.WarningFormat("{0} The request has timed out.", logPrefix);
        else
            Log.InfoFormat("{0} The request has timed out.", logPrefix);
    }

    /// <summary>Yields whenever an attempt is due. Asking for the next one says that the last has failed.</summary>
    private async IAsyncEnumerable<RetryCycle> Attempts(string logPrefix)
    {
        const string Exhausted = "{0} Could not retrieve data from the server after {1} attempts. ";
        while (!_stopDownload)
        {
            var cycle = new RetryCycle();
            while (cycle.TryBeginAttempt())
            {
                yield return cycle;
                await cycle.Wait();
            }

            if (cycle.SawServerError)
            {
                Log.ErrorFormat(Exhausted + "No further attempts will be made.", logPrefix, cycle.Attempts);
                yield break;
            }

            Log.InfoFormat(Exhausted + "Waiting {2} seconds to try again.", logPrefix, cycle.Attempts, CoolOffSeconds);
            await Clock.Delay(TimeSpan.FromSeconds(CoolOffSeconds));
        }
    }

    /// <returns>The status code; null without a connection.</returns>
    private async Task<int?> TryGet(string url, string logPrefix)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, AdvertisingIdPrivacy.AsPermitted(url));
            using var response = await Phone.Http.SendAsync(request);
            Offline = false;
            _cachedRequests.RemoveRequest(url);
            Core.FrameHost?.StartRoutine(CachedRequestsConsumerRoutine());
            return (int)response.StatusCode;
        }
        catch (HttpTransportException error) when (IsConnectionFailure(error))
        {
            Offline = true;
            _cachedRequests.AddRequest(url);
            LogConnectionFailure(error, logPrefix, warnsOfTimeOut: true);
            return null;
        }
    }

    /// <summary>Replays one kept address, whose response in turn starts the next replay.</summary>
    private IEnumerator<Wait> CachedRequestsConsumerRoutine()
    {
        if (_cachedRequests.ConsumeRequest() is not { } url)
            yield break;

        yield return Wait.For(SendGetAsync(url, "[Cached]"));
        yield return Wait.RealSeconds(ReplayPauseSeconds);
    }
}
