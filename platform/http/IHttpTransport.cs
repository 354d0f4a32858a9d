namespace Platform.Http;

/// <summary>The way out to the network.</summary>
public interface IHttpTransport
{
    /// <summary>Whether the device has a network at all; it says nothing about any one server.</summary>
    bool IsReachable { get; }

    /// <summary>Gives the response whatever its status, never inside the call. Any thread may send.</summary>
    /// <exception cref="HttpTransportException">No response came.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="cancellation"/> was signalled.</exception>
    Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        HttpCompletionOption completion = HttpCompletionOption.ResponseContentRead,
        CancellationToken cancellation = default);
}
