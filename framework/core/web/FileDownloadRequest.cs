using System.Net.Http.Headers;
using Platform;
using Platform.Http;
using static Halvex.Web.FileDownloaderStatusCode;

namespace Halvex.Web;

/// <summary>
/// Downloads one http or https address to a file, on a worker thread. The file appears whole or not at all, and the request
/// always ends in one of <see cref="Succeded"/> and <see cref="Failed"/>, followed by <see cref="Executed"/>.
/// </summary>
/// <param name="timeout">Milliseconds without any data after which the download is given up.</param>
public sealed class FileDownloadRequest(string fileUrl, string destinationPath, int timeout = FileDownloadRequest.DefaultTimeout)
{
    public const int DefaultTimeout = 60_000;

    /// <summary>The error of a download that was cancelled.</summary>
    internal const string CancelledError = "Request has been cancelled.";

    private const int MinimumTimeout = 500;
    private const int ChunkSize = 64 * 1024;

    private readonly CancellationTokenSource _cancellation = new();

    public FileDownloadRequest(string fileUrl, string relativePath, TargetDirectory target, int timeout = DefaultTimeout)
        : this(fileUrl, FileUtility.GetGlobalPathToFile(relativePath, target), timeout)
    {
    }

    /// <summary>Names the file after the last segment of the address.</summary>
    public FileDownloadRequest(string fileUrl, TargetDirectory target, int timeout = DefaultTimeout)
        : this(fileUrl, UrlFileName.Of(fileUrl), target, timeout)
    {
    }

    public event Action<float>? DownloadProgressChangedTo;
    public event Action? DownloadProgressChanged;
    public event Action? Succeded;
    public event Action? Failed;
    public event Action? Executed;

    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    public string FileUrl => fileUrl;
    public string DestinationPath => destinationPath;
    public bool OverwriteIfExists { get; set; }
    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;
    public float DownloadProgress { get; private set; }
    public bool Completed { get; private set; }
    public string? Error { get; private set; }

    /// <summary>One of <see cref="FileDownloaderStatusCode"/>.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The response's content type, once it has one.</summary>
    public MediaTypeHeaderValue? ContentType { get; private set; }

    public void StartDownload()
    {
        if (OverwriteIfExists || !File.Exists(destinationPath))
        {
            Task.Run(Download).Forget();
            return;
        }

        Finish(new Outcome(
            FileAlreadyExist,
            $"Destination target file ({destinationPath}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites."));
    }

    public void CancelDownload() => _cancellation.Cancel();

    private async Task Download()
    {
        var partial = PartialFile.NextTo(destinationPath);
        Outcome outcome;
        try
        {
            outcome = await Transfer(partial);
        }
        catch (Exception error)
        {
            outcome = Explain(error);
        }

        // A leftover that the disk will not let go of must not cost the request its answer.
        try
        {
            FileUtility.DeleteFile(partial, TargetDirectory.Global);
        }
        catch (IOException)
        {
        }

        Finish(outcome);
    }

    private async Task<Outcome> Transfer(string partial)
    {
        if (!Uri.TryCreate(fileUrl, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new Outcome(BadWebRequest, GetMessage(BadWebRequest));

        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token);
        Reset(watchdog);
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        using var response = await Phone.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watchdog.Token);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return new Outcome(AnalyzeHttpStatusCode(status), $"The server answered {status} {response.ReasonPhrase}.");

        ContentType = response.Content.Headers.ContentType;
        await Save(response.Content, partial, watchdog);
        File.Move(partial, destinationPath, OverwriteIfExists);
        return new Outcome(Success, null);
    }

    private async Task Save(HttpContent content, string path, CancellationTokenSource watchdog)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        await using var body = await content.ReadAsStreamAsync(watchdog.Token);
        await using var file = File.Create(path);
        var chunk = new byte[ChunkSize];
        while (await Receive(body, chunk, watchdog.Token) is > 0 and var length)
        {
            Reset(watchdog);
            file.Write(chunk, 0, length);
            if (content.Headers.ContentLength is > 0 and var total)
                Report((float)file.Length / total);
        }

        file.Flush(flushToDisk: true);
        Report(1f);
    }

    /// <summary>A lost connection is an I/O error too, but must not pass for a fault of the disk.</summary>
    private static async Task<int> Receive(Stream body, byte[] chunk, CancellationToken cancellation)
    {
        try
        {
            return await body.ReadAsync(chunk, cancellation);
        }
        catch (IOException error)
        {
            throw new HttpRequestException("The connection was lost.", error);
        }
    }

    private void Reset(CancellationTokenSource watchdog) => watchdog.CancelAfter(Math.Max(timeout, MinimumTimeout));

    private Outcome Explain(Exception error) => error switch
    {
        _ when _cancellation.IsCancellationRequested => new(WebRequestCanceled, CancelledError),
        OperationCanceledException or HttpTransportException { Failure: HttpFailure.TimedOut } =>
            new(FileDownloaderStatusCode.Timeout, GetMessage(FileDownloaderStatusCode.Timeout)),
        HttpTransportException => new(BadWebRequest, Describe(error)),
        HttpRequestException => new(UnknownError, Describe(error)),
        IOException when IsDiskFull(error) => new(NoSpaceOnDisk, "There is no space on the disk to download the file"),
        IOException => new(FileSaveFailed, $"Unhandled IO exception during file download.\n{error} "),
        _ => new(FileSaveFailed, $"Unhandled exception during file download.\n{error} "),
    };

    private static string Describe(Exception error) =>
        error.InnerException is { } inner ? $"{error.Message} InnerException: {inner.Message}" : error.Message;

    private static bool IsDiskFull(Exception error)
    {
        const int UnixNoSpace = 28;
        const int WindowsDiskFull = unchecked((int)0x80070070);
        return error.HResult is UnixNoSpace or WindowsDiskFull;
    }

    private void Report(float progress)
    {
        var wholePercent = MathF.Floor(progress * 100f) / 100f;
        if (wholePercent <= DownloadProgress)
            return;

        DownloadProgress = wholePercent;
        Raise(DownloadProgressChanged);
        Raise(() => DownloadProgressChangedTo?.Invoke(wholePercent));
    }

    private void Finish(Outcome outcome)
    {
        if (outcome.Status == NoSpaceOnDisk)
            Log.Error("Can't start download, because disk is full");

        (StatusCode, Error, Completed) = (outcome.Status, outcome.Error, true);
        Raise(StatusCode == Success ? Succeded : Failed);
        Raise(Executed);
    }

    private void Raise(Action? handlers)
    {
        if (DispatchEventsInMainThread)
            ThreadUtility.ExecuteOnMainThread(handlers);
        else
            Guard.Run(handlers);
    }

    private readonly record struct Outcome(int Status, string? Error);
}
