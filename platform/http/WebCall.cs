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

/// <summary>Keeps the body of an answer, as text.</summary>
public sealed class TextDownload
{
    public string? Text { get; internal set; }

    /// <summary>Why the body did not arrive whole; null when it did.</summary>
    public string? Error { get; internal set; }
}

/// <summary>One GET request for a text. It keeps its outcome rather than throwing it.</summary>
public sealed class WebCall(string url)
{
    private const int ChunkBytes = 16 * 1024;

    private WebCallSending? _sending;

    public string Url => url;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Zero for none.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>Where the body goes; without one the body is not read.</summary>
    public TextDownload? Download { get; set; } = new();

    public WebCallResult Result { get; private set; }
    public long ResponseCode { get; private set; }
    public string? Text => Download?.Text;
    public string? Error { get; private set; }

    /// <summary>How much of the body has arrived, from 0 to 1; it stays 0 while the server gives no length.</summary>
    public float Progress { get; private set; }

    /// <summary>Starts the call; a second call gives the same sending.</summary>
    public WebCallSending Send()
    {
        if (_sending is not null)
            return _sending;

        var sending = _sending = new WebCallSending(this);
        Finish().Forget();
        return sending;

        async Task Finish()
        {
            try
            {
                await SendAsync();
            }
            finally
            {
                sending.Complete();
            }
        }
    }

    public async Task SendAsync()
    {
        using var timeOut =
            new CancellationTokenSource(TimeoutSeconds > 0 ? TimeSpan.FromSeconds(TimeoutSeconds) : Timeout.InfiniteTimeSpan);
        try
        {
            // An address that cannot be read fails here, and ends the call like a server that cannot be reached.
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            foreach (var (name, value) in Headers)
                request.Headers.TryAddWithoutValidation(name, value);

            using var response = await Phone.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeOut.Token);
            ResponseCode = (long)response.StatusCode;
            if (Download is { } download)
                await Receive(response.Content, download, timeOut.Token);
            (Result, Error) = response.IsSuccessStatusCode
                ? (WebCallResult.Success, null)
                : (WebCallResult.ProtocolError, $"HTTP {ResponseCode}");
        }
        catch (Exception error) when (error is HttpTransportException or OperationCanceledException or UriFormatException)
        {
            (Result, Error) = (WebCallResult.ConnectionError, error.Message);
        }
        catch (InvalidOperationException error)
        {
            (Result, Error) = (WebCallResult.DataError, error.Message);
        }
    }

    /// <summary>A body cut short is the download's error; the server did answer.</summary>
    private async Task Receive(HttpContent content, TextDownload download, CancellationToken cancellation)
    {
        var length = content.Headers.ContentLength;
        var body = new MemoryStream();
        try
        {
            await using var stream = await content.ReadAsStreamAsync(cancellation);
            var chunk = new byte[ChunkBytes];
            for (int read; (read = await stream.ReadAsync(chunk, cancellation)) > 0;)
            {
                body.Write(chunk, 0, read);
                if (length > 0)
                    Progress = Math.Min(1f, (float)body.Length / length.Value);
            }
        }
        catch (Exception error) when (error is IOException or HttpRequestException)
        {
            download.Error = error.Message;
            return;
        }

        using var whole = new ByteArrayContent(body.ToArray());
        foreach (var (name, values) in content.Headers)
            whole.Headers.TryAddWithoutValidation(name, values);
        download.Text = await whole.ReadAsStringAsync(cancellation);
        Progress = 1f;
    }
}
