/*
 * Posts JSON and returns the body of the answer, either with retries or in a single try. For the
 * retried way one Post is built, and TryPost sends it once per cycle that Attempts yields, until a
 * result is final. MayRetry sorts the failed statuses and marks the cycle on a server error, which
 * decides whether Attempts starts over once that cycle is used up. Each retried attempt also
 * updates the static Offline flag, which the GET requests share.
 */
using System.Net;
using System.Text;
using Halvex.Web;
using Platform;
using Platform.Http;
using static Halvex.CrossPromo.AdvertisingIdPrivacy;

namespace Halvex.CrossPromo;

public sealed partial class NetworkHandler
{
    /// <param name="returnEarly">Gives up at the first attempt that finds no connection.</param>
    /// <returns>The body of the answer; null when there was none.</returns>
    public async Task<string?> SendJsonPostAsync(
        string serverUrl, string apiRoute, object payload, string logPrefix, bool returnEarly = false)
    {
        var post = new Post(serverUrl, apiRoute, payload, logPrefix);
        Log.InfoFormat("{0} Sent at {1}, payload -> {2}.", logPrefix, serverUrl, Masked(post.Body));
        await foreach (var cycle in Attempts(logPrefix))
        {
            if (cycle.Attempts > 1)
                Log.InfoFormat("{0} Querying {1} on retry attempt {2}.", logPrefix, post.Address, cycle.Attempts);
            // A final result may still carry null, as after a 404 or an empty 204. Any other
            // result asks Attempts for the next cycle, and that is where the waiting happens.
            if (await TryPost(post, cycle, returnEarly) is (IsFinal: true, var answer))
                return answer;
        }

        // The loop also ends when a cycle that met a server error is used up, so the flag tells a
        // cancellation apart.
        if (_stopDownload)
            Log.InfoFormat("{0} The request has been cancelled.", logPrefix);
        return null;
    }

    /// <summary>One attempt, which leaves <see cref="Offline"/> alone.</summary>
    public async Task<string?> SendJsonPostAsyncNoRetries(string serverUrl, string apiRoute, object payload, string logPrefix)
    {
        const string Failed = "{0} Request failed due to {1} error {2} Status code {3}";
        try
        {
            using var response = await new Post(serverUrl, apiRoute, payload, logPrefix).Send();
            var (status, text) = ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
            if (response.IsSuccessStatusCode)
                return text;

            // A 503 is a warning; a 404 is logged as a "request" error and a 304 as "unknown".
            if (status >= ServerError)
                Log.WarningFormat(Failed, logPrefix, "server", Masked(text), status);
            else
                Log.ErrorFormat(Failed, logPrefix, status >= ClientError ? "request" : "unknown", Masked(text), status);
        }
        catch (HttpTransportException error) when (IsConnectionFailure(error))
        {
            // Other transport failures reach the caller, whereas TryPost turns them into a final
            // null.
            LogConnectionFailure(error, logPrefix, warnsOfTimeOut: true);
        }

        return null;
    }

    private static async Task<(bool IsFinal, string? Answer)> TryPost(Post post, RetryCycle cycle, bool returnEarly)
    {
        try
        {
            using var response = await post.Send();
            // Even a 500 proves that the server was reached.
            Offline = false;
            return response.IsSuccessStatusCode
                ? (true, await ReadAnswer(response, post.LogPrefix))
                : (!MayRetry(post, cycle, (int)response.StatusCode, await ReadText(response, post.LogPrefix)), null);
        }
        catch (HttpTransportException error) when (IsConnectionFailure(error))
        {
            // SawServerError stays as it was, so a cycle that met nothing but lost connections is
            // followed by a cool-off and a new cycle.
            Offline = true;
            LogConnectionFailure(error, post.LogPrefix, warnsOfTimeOut: false);
            return (returnEarly, null);
        }
        catch (Exception error)
        {
            Offline = true;
            Log.WarningFormat("{0} Unknown error: {1}.", post.LogPrefix, error);
            return (true, null);
        }
    }

    private static bool MayRetry(Post post, RetryCycle cycle, int status, string? text)
    {
        const string Failed = "{0} Request failed with status code {1}. ";
        var exchange = Masked($"Request sent:{post.Body}. Response received:{text}");
        switch (status)
        {
            // Must come before the 400 case, which would match a 503 as well and end the retries.
            case >= ServerError:
                Log.ErrorFormat(
                    Failed + "This failure is eligible for retry attempts. {2}. Waiting {3} seconds to retry.",
                    post.LogPrefix, status, exchange, cycle.DelaySeconds);
                cycle.SawServerError = true;
                return true;
            case >= ClientError:
                Log.ErrorFormat(Failed + "No retry attempts will be made. {2}", post.LogPrefix, status, exchange);
                return false;
            default:
                Log.WarningFormat(
                    "{0} Could not fetch data from server on attempt {1}. Http return code: {2}. Waiting {3} seconds to retry.",
                    post.LogPrefix, cycle.Attempts, status, cycle.DelaySeconds);
                return true;
        }
    }

    private static async Task<string?> ReadAnswer(HttpResponseMessage response, string logPrefix)
    {
        // The null is final here, since TryPost counts a 204 as a success.
        if (response.StatusCode == HttpStatusCode.NoContent)
        {
            Log.InfoFormat("{0} Queue request was successful, but no content has been received.", logPrefix);
            return null;
        }

        var text = await ReadText(response, logPrefix);
        if (text is not null)
            Log.InfoFormat("{0} JSON RESPONSE {1}", logPrefix, Masked(text));
        return text;
    }

    /// <summary>
    /// An unreadable body becomes null instead of an exception, so the status alone still decides
    /// about a retry.
    /// </summary>
    private static async Task<string?> ReadText(HttpResponseMessage response, string logPrefix)
    {
        try
        {
            return await response.Content.ReadAsStringAsync();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("{0} Exception occured while parsing response content: {1}.", logPrefix, error);
            return null;
        }
    }

    /// <summary>What every attempt of one query sends.</summary>
    private sealed class Post(string serverUrl, string apiRoute, object payload, string logPrefix)
    {
        /// <summary>
        /// The route replaces any path in the server address: one ending in /v1 with the route
        /// "queue" gives /queue.
        /// </summary>
        public Uri Address { get; } = new UriBuilder(serverUrl) { Path = apiRoute }.Uri;
        /// <summary>
        /// Serialized once, so changes to the payload between attempts are not sent.
        /// </summary>
        public string Body { get; } = Json.SerializeToString(payload);
        public string LogPrefix => logPrefix;

        public async Task<HttpResponseMessage> Send()
        {
            // A request message can be sent only once, so each attempt builds its own and applies
            // AsPermitted afresh to the unchanged Body.
            using var request = new HttpRequestMessage(HttpMethod.Post, Address);
            request.Content = new StringContent(AsPermitted(Body), Encoding.UTF8, JsonPayload.ContentType);
            return await Phone.Http.SendAsync(request);
        }
    }
}
