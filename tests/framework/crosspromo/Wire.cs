using System.Collections.Concurrent;
using System.Net;
using Platform.Http;

namespace Halvex.Tests.CrossPromotion;

/// <summary>The real network with a tap on it: it notes every request, and lets a test spoil any.</summary>
public sealed class Wire : IHttpTransport
{
    private readonly IHttpTransport _network = new SystemHttpTransport();
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new();

    public bool IsReachable { get; set; } = true;
    public ConcurrentQueue<Sending> Sent { get; } = new();

    /// <summary>Answers in the server's place, or throws; null lets the request through.</summary>
    public Func<Sending, HttpResponseMessage?> Intercept { get; set; } = _ => null;

    /// <summary>Changes the server's answers to queries.</summary>
    public Func<string, string> Rewrite { get; set; } = answer => answer;

    public static HttpResponseMessage Reply(int status, string body = "") =>
        new((HttpStatusCode)status) { Content = new StringContent(body) };

    public static HttpResponseMessage Fail(HttpFailure failure) => throw new HttpTransportException(failure, $"{failure}");

    public List<Sending> Matching(string text) => [.. Sent.Where(request => request.Has(text))];

    /// <summary>Keeps requests that contain the text from the server until <see cref="Release"/>, to fix the order of its answers.</summary>
    public void Hold(string text) => _held[text] = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release(string text) => _held[text].SetResult();

    public async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, HttpCompletionOption completion, CancellationToken cancellation)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellation);
        var sending = new Sending(request.RequestUri!.OriginalString, body, Clock.RealTime);
        Sent.Enqueue(sending);
        if (Intercept(sending) is { } forged)
            return forged;

        await Task.WhenAll(_held.Where(hold => sending.Has(hold.Key)).Select(hold => hold.Value.Task));
        var response = await _network.SendAsync(request, completion, cancellation);
        if (request.Content is null)
            return response;
        return Reply((int)response.StatusCode, Rewrite(await response.Content.ReadAsStringAsync(cancellation)));
    }

    /// <param name="At">On the test's clock.</param>
    public sealed record Sending(string Url, string Body, double At)
    {
        public bool Has(string text) => Url.Contains(text) || Body.Contains(text);
    }
}
