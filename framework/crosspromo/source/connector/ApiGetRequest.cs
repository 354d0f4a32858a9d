/*
 * Wraps a single web call, from building its address to judging its outcome. SendAsync does the
 * work: it starts the call, awaits it through WebRequestAwaiter and stores the verdict of
 * RequestSucceeded in HasSucceeded. Send is the callback form on top of it. An instance is good
 * for one call, as _sending is never cleared; a repeat needs a new object.
 */
using Halvex.CrossPromo.WaterfallSource.ApiConnector.Async;
using Platform.Http;

namespace Halvex.CrossPromo.WaterfallSource.ApiConnector.Networking;

/// <summary>One GET request to the web API, sent once and never retried.</summary>
public class ApiGetRequest(string url, Route route)
{
    public const string LOGPrefix = "[ApiConnector]";

    private const string Reached = "The request succeeded in communicating with the server, but ";

    private WebCallSending? _sending;

    /// <summary>
    /// Written by SendAsync when the call ends, and false until then unless a caller sets it.
    /// JsonApiGetRequest reads its data only when this is true.
    /// </summary>
    public bool HasSucceeded { get; set; }

    /// <summary>Kept for callers that set it; a request never blocks its thread here.</summary>
    public bool BlockThread { get; set; }

    public bool IsSent => _sending is not null;
    public bool IsDone => Request.Result != WebCallResult.InProgress;
    public long ResponseCode => Request.ResponseCode;

    /// <summary>How much of the answer has arrived; 0 before the request is sent.</summary>
    public float Progress => _sending?.Progress ?? 0f;

    public string? Error => Request.Error;
    public string? DownloadHandlerError => Request.Download?.Error;

    /// <summary>In seconds; zero for none.</summary>
    public int Timeout
    {
        get => Request.TimeoutSeconds;
        set => Request.TimeoutSeconds = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>
    /// The address is fixed at construction, so a placeholder without a value throws there, and
    /// later changes to the route's parameters have no effect.
    /// </summary>
    protected WebCall Request { get; } = new($"{url}/{route.Build()}");

    /// <summary>A second call sends nothing, and calls back only if the first has finished.</summary>
    public void Send(Action<WebCall> requestCallback)
    {
        if (requestCallback is null)
            throw new ArgumentException("Cannot be null:" + nameof(requestCallback));

        // After a finished call this still goes through SendAsync, which warns and returns at
        // once, and the callback then gets the earlier result.
        if (!IsSent || IsDone)
            SendThenCall().Forget();
        else
            WarnOfSecondSend();

        async Task SendThenCall()
        {
            await SendAsync();
            requestCallback(Request);
        }
    }

    public async Task SendAsync()
    {
        // A second caller does not wait for the first call: it returns immediately, perhaps before
        // HasSucceeded is set.
        if (IsSent)
        {
            WarnOfSecondSend();
            return;
        }

        await (_sending = Request.Send());
        HasSucceeded = RequestSucceeded();
        if (HasSucceeded)
            Log.InfoFormat("{0} Api get request succeeded with code {1}. Full Url: {2}.", LOGPrefix, ResponseCode, Request.Url);
    }

    /// <summary>Logs the reason when it has not.</summary>
    public bool RequestSucceeded()
    {
        // The last cases are reached only when the call itself reported no error, and they check
        // that its body arrived intact.
        var problem = Request.Result switch
        {
            WebCallResult.InProgress => "Request has not finished yet.",
            WebCallResult.ConnectionError => $"A connection error occured during a network call. Error: {Error}",
            WebCallResult.ProtocolError => $"{Reached}received an error defined by connection protocol. Error: {Error}.",
            WebCallResult.DataError => $"{Reached}encountered an error while processing the data. Error: {Error}.",
            _ when Request.Download is null => "Download handler is null. This should never happen.",
            _ when !string.IsNullOrEmpty(DownloadHandlerError) => $"Download handler encountered an error. Error: {DownloadHandlerError}",
            _ => null,
        };
        if (problem is not null)
            Log.Error($"{LOGPrefix} {problem}");
        return problem is null;
    }

    private static void WarnOfSecondSend() => Log.WarningFormat(
        "{0} Request has already been sent. To see if the request has been finished check {1} property.", LOGPrefix, nameof(IsDone));
}
