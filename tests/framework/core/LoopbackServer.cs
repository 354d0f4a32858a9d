using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvex.Tests;

/// <summary>A real HTTP server on this machine that sends whatever bytes a test gives it, well-formed or not.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, Reply> _answer;

    /// <param name="answer">Gets the requested path, on a worker thread.</param>
    public LoopbackServer(Func<string, Reply> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(Accept);
    }

    public string Url => $"http://{_listener.LocalEndpoint}";
    public ConcurrentQueue<string> RequestedPaths { get; } = new();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync(_stop.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        RequestedPaths.Enqueue(path);
        var reply = _answer(path);
        var length = Encoding.UTF8.GetByteCount(reply.Body) + reply.MissingBytes;
        await stream.WriteAsync(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {reply.Status} X\r\nContent-Type: {reply.Type}\r\nContent-Length: {length}\r\n"
            + $"Connection: close\r\n\r\n{reply.Body}"));
        if (reply.Stalls)
            await Task.Delay(Timeout.Infinite, _stop.Token);
    }

    /// <param name="MissingBytes">How much more is announced than sent.</param>
    /// <param name="Stalls">Keeps the connection open afterwards.</param>
    public sealed record Reply(string Body, string Type = "image/png", int Status = 200, int MissingBytes = 0, bool Stalls = false);
}
