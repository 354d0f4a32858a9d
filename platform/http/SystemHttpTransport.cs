/*
 * Checks the address, sends through one shared HttpClient, and turns its failures into
 * HttpTransportException, whose HttpFailure tells callers the kind. Cancellation by the caller's
 * token stays an OperationCanceledException. A response with an error status is returned, not
 * thrown.
 */
using System.Net.NetworkInformation;

namespace Platform.Http;

/// <summary>Sends over the machine's own network, to http and https addresses only.</summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    /// <summary>Reserved never to exist, so the packaged configuration can name a server and still send nothing anywhere.</summary>
    private const string ReservedDomain = ".invalid";

    private readonly Lazy<HttpClient> _client = new(() => new HttpClient());

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    public async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, HttpCompletionOption completion, CancellationToken cancellation)
    {
        // Hands the caller an unfinished task first, so even the checks below never complete
        // inside the call.
        await Task.Yield();
        cancellation.ThrowIfCancellationRequested();
        if (request.RequestUri is not { IsAbsoluteUri: true, Scheme: "http" or "https" } address)
            throw new HttpTransportException(HttpFailure.Other, "Only http and https addresses can be requested.");
        // Trimming the dot catches the fully qualified form too, as in "host.invalid."; no name
        // lookup happens.
        if (address.Host.TrimEnd('.').EndsWith(ReservedDomain, StringComparison.OrdinalIgnoreCase))
            throw new HttpTransportException(HttpFailure.NoConnection, $"There is no server at {address.Host}.");

        try
        {
            return await _client.Value.SendAsync(request, completion, cancellation);
        }
        catch (OperationCanceledException error) when (!cancellation.IsCancellationRequested)
        {
            // HttpClient reports its own timeout as a cancellation; the filter above tells it from
            // the caller's.
            throw new HttpTransportException(HttpFailure.TimedOut, "The request has timed out.", error);
        }
        catch (HttpRequestException error)
        {
            var isUnreachable = error.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError;
            var failure = isUnreachable ? HttpFailure.NoConnection : HttpFailure.Other;
            throw new HttpTransportException(failure, error.Message, error.InnerException);
        }
    }
}
