using Halvex.Assets;

namespace Halvex.CrossPromo;

/// <summary>
/// Fetches creatives, a few at a time and each address once, whether that succeeds or not. A cached file arrives inside the call
/// that asks for it.
/// </summary>
public sealed class AssetsDownloadManager
{
    private const uint ResourceVersion = 1;
    private const float Urging = 0.5f;

    private readonly Dictionary<string, AssetRequest> _requests = [];
    private readonly SimplePriorityQueue<AssetRequest> _queue = new();
    private int _activeDownloads;

    public int MaximumActiveDownloads { get; set; }

    /// <param name="element">Gets the file's path written into its assets of that address.</param>
    /// <param name="priority">Lower is sooner. Asking again for a file that is still waiting halves it.</param>
    public void QueueAssetDownload(string remoteUrl, AdData element, int priority)
    {
        if (!_requests.TryGetValue(remoteUrl, out var request))
            _queue.Enqueue(request = _requests[remoteUrl] = new AssetRequest(remoteUrl), priority);
        else if (_queue.Contains(request))
            _queue.UpdatePriority(request, MathF.Min(_queue.GetPriority(request), priority) * Urging);

        if (request.LocalUrl is { } path)
            element.ReceiveFile(remoteUrl, path);
        else
            request.Elements.Add(element);
        ProcessNextQueueElement();
    }

    /// <summary>Drops the downloads that are waiting, for good. Those under way go on.</summary>
    public void StopAllDownloads() => _queue.Clear();

    public bool IsQueued(string assetUrl) => _requests.TryGetValue(assetUrl, out var request) && _queue.Contains(request);

    public bool HasFailed(string assetUrl) => _requests.GetValueOrDefault(assetUrl) is { HasFailed: true };

    /// <summary>Fetches one file whose address a server chose.</summary>
    /// <param name="failed">Gets the error text and the status code.</param>
    internal static void Download(string url, Action<string> succeeded, Action<string?, int> failed)
    {
        if (!ExternalAddress.IsWeb(url))
        {
            failed("Only http and https addresses are downloaded.", AssetsRequestStatusCode.BadWebRequest);
            return;
        }

        Core.Assets?.DownloadTemporaryResource(
            url, ResourceVersion, null, done => succeeded(done.DestinationPath!), done => failed(done.Error, done.StatusCode));
    }

    /// <summary>Only a stop cancels the downloads of cross-promotion.</summary>
    internal static bool IsCutShortByAStop(int status) => status == AssetsRequestStatusCode.WebRequestCanceled;

    private void ProcessNextQueueElement()
    {
        if (_activeDownloads >= MaximumActiveDownloads || _queue.Count == 0)
            return;

        _activeDownloads++;
        var request = _queue.Dequeue();
        Download(request.RemoteUrl, path => OnSucceeded(request, path), (error, status) => OnFailed(request, error, status));
    }

    private void OnSucceeded(AssetRequest request, string path)
    {
        Log.InfoFormat("[CP] Received asset {0} {1}", request.RemoteUrl, path);
        request.LocalUrl = path;
        foreach (var element in request.Elements)
            element.ReceiveFile(request.RemoteUrl, path);
        _activeDownloads--;
        ProcessNextQueueElement();
    }

    private void OnFailed(AssetRequest request, string? error, int status)
    {
        request.HasFailed = true;
        _activeDownloads--;

        // The waiting downloads would only fail too, and are never tried twice.
        if (NetworkHandler.Offline)
            return;

        // A stop has dropped the waiting ones; the next start fetches what it needs.
        if (IsCutShortByAStop(status))
        {
            Log.InfoFormat("[CP] The download of asset {0} was cut short by a stop", request.RemoteUrl);
            return;
        }

        Log.ErrorFormat("[CP] Could not download asset {0} with error {1} status code {2}", request.RemoteUrl, error, status);
        ProcessNextQueueElement();
    }

    /// <summary>One address, and the entries that wait for it.</summary>
    private sealed class AssetRequest(string remoteUrl)
    {
        public string RemoteUrl => remoteUrl;
        public string? LocalUrl { get; set; }
        public bool HasFailed { get; set; }
        public HashSet<AdData> Elements { get; } = [];
    }
}
