namespace Platform.Http;

/// <summary>How a <see cref="WebCall"/> stands.</summary>
public enum WebCallResult
{
    InProgress,
    Success,
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer could not be read as text.</summary>
    DataError,
}

/// <summary>One GET request for a text. It keeps its outcome rather than throwing it.</summary>
public sealed class WebCall(string url)
{
    public string Url => url;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Zero for none.</summary>
    public int TimeoutSeconds { get; set; }

    public WebCallResult Result { get; private set; }
    public long ResponseCode { get; private set; }
    public string? Text { get; private set; }
    public string? Error { get; private set; }

    public async Task SendAsync()
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        foreach (var (name, value) in Headers)
            request.Headers.TryAddWithoutValidation(name, value);

        using var timeOut =
            new CancellationTokenSource(TimeoutSeconds > 0 ? TimeSpan.FromSeconds(TimeoutSeconds) : Timeout.InfiniteTimeSpan);
        try
        {
            using var response = await Phone.Http.SendAsync(request, cancellation: timeOut.Token);
            ResponseCode = (long)response.StatusCode;
            Text = await response.Content.ReadAsStringAsync();
            (Result, Error) = response.IsSuccessStatusCode
                ? (WebCallResult.Success, null)
                : (WebCallResult.ProtocolError, $"HTTP {ResponseCode}");
        }
        catch (Exception error) when (error is HttpTransportException or OperationCanceledException)
        {
            (Result, Error) = (WebCallResult.ConnectionError, error.Message);
        }
        catch (InvalidOperationException error)
        {
            (Result, Error) = (WebCallResult.DataError, error.Message);
        }
    }
}
