namespace Platform.Http;

/// <summary>Why a request got no response.</summary>
public enum HttpFailure
{
    NoConnection,
    TimedOut,
    Other,
}

/// <summary>A request that got no response.</summary>
public sealed class HttpTransportException(HttpFailure failure, string message, Exception? cause = null) : Exception(message, cause)
{
    public HttpFailure Failure { get; } = failure;
}
