/*
 * Adds JSON headers and typed reading to ApiGetRequest, whose sending and success check it reuses.
 */
namespace Halvex.CrossPromo.WaterfallSource.ApiConnector.Networking;

/// <summary>A GET request whose answer is a <typeparamref name="T"/> in JSON.</summary>
public sealed class JsonApiGetRequest<T> : ApiGetRequest
{
    public JsonApiGetRequest(string url, Route route, IReadOnlyDictionary<string, string>? additionalRequestHeaders = null)
        : base(url, route)
    {
        Request.Headers["accept"] = "application/json";
        // Added after the default, so a caller's own "accept" entry replaces it.
        foreach (var (name, value) in additionalRequestHeaders ?? Enumerable.Empty<KeyValuePair<string, string>>())
            Request.Headers[name] = value;
    }

    public IReadOnlyDictionary<string, string> RequestHeaders => Request.Headers;

    /// <summary>Parsed anew at every read.</summary>
    public T? Data => HasSucceeded ? ExternalJson.Read<T>(Request.Text) : default;

    /// <summary>
    /// Hides the base method rather than overriding it: through an ApiGetRequest reference the call
    /// is sent without returning data. A failed call gives default, which is null for a class.
    /// </summary>
    public new async Task<T?> SendAsync()
    {
        await base.SendAsync();
        return Data;
    }

    public void Send(Action<T?> callback)
    {
        if (callback is null)
            throw new ArgumentException("Cannot be null:" + nameof(callback));

        base.Send(_ => callback(Data));
    }
}
