using Halvex.Assets.Config;
using Halvex.Web;

namespace Halvex.Assets;

/// <summary>
/// The download cache. Each start sweeps out what is no longer configured or has long gone unused, but no file that something on
/// screen still shows.
/// </summary>
[RequiredServices(typeof(IFrameHostService))]
public sealed partial class AssetsService : CoreService, IAssetsService
{
    private const string HigherVersion = "is higher than required. It can cause unexpected error in future updates.";

    private readonly List<AssetFileDownloadRequest> _running = [];
    private AssetsConfigNode _config = new();
    private bool _isClosed;

    public IAssetFileDownloadRequest DownloadTemporaryResource(
        string? url,
        uint resourceVersion,
        Action<float>? progressChangedTo,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest>? failed)
    {
        var request = new AssetFileDownloadRequest(url, progressChangedTo, succeeded, failed);
        if (CacheEntry.ForUrl(url) is not { } entry)
        {
            Log.ErrorFormat("Invalid url `{0}`.", url);
            request.Refuse(AssetsRequestStatusCode.BadWebRequest);
        }
        else if (UpToDateFile(entry, resourceVersion, $"for URL '{url}'") is { } file)
        {
            request.Serve(file);
        }
        else
        {
            Log.InfoFormat("Downloading resource \"{0}\" from remote server...", url);
            StartDownload(request, entry, resourceVersion);
        }

        return request;
    }

    public bool IsTemporaryResourceUpToDate(string url, uint resourceVersion) =>
        UpToDateFile(CacheEntry.ForUrl(url), resourceVersion, $"for URL '{url}'") is not null;

    public void DeleteTemporaryResource(string url) => CacheEntry.ForUrl(url)?.Delete();

    public string? GetCachedTemporaryResourcePath(string url) => CacheEntry.ForUrl(url)?.File?.FullPath;

    protected override void Initialize()
    {
        _isClosed = false;
        _config = Core.Config.GetConfigNode<AssetsConfigNode>(AssetsConfigNode.DefaultConfigKey);
        CacheEntry.DeletePartialFiles(CacheEntry.ResourcesFolder);
        CacheEntry.DeletePartialFiles(CacheEntry.TemporaryFolder);
        // A configured file without metadata stays to be reported when it is asked for.
        CacheEntry.DeleteUnnamedFiles(CacheEntry.ResourcesFolder, withoutMetadata: false);
        CacheEntry.DeleteUnnamedFiles(CacheEntry.TemporaryFolder, withoutMetadata: true);
        RemoveUndefinedResources();
        RemoveUnusedTemporaryFiles();
    }

    /// <summary>
    /// Answers every download under way, configured or temporary, with its cancellation, each on its own: an answer that fails costs
    /// the others nothing. A download asked for from then on, by an answer or later, is refused in the next frame, as is one asked for
    /// before the start, so that a caller who asks again from each failure cannot keep the stop from ending.
    /// </summary>
    protected override void Deinitialize()
    {
        _isClosed = true;
        var running = _running.ToList();
        _running.Clear();
        running.ForEach(request => Guard.Run(request.Abandon, this));
    }

    private void StartDownload(AssetFileDownloadRequest request, CacheEntry entry, uint version)
    {
        // Not yet started (a start that fails before it never stops it) or stopping: nothing would answer the download.
        if (_isClosed || !IsInitialized)
        {
            MainThread.Post(() => request.Refuse(AssetsRequestStatusCode.WebRequestCanceled, FileDownloadRequest.CancelledError));
            return;
        }

        _running.RemoveAll(earlier => earlier.IsDone);
        _running.Add(request);
        request.StartDownload(entry, version, _config.timeout);
    }

    private static CachedFile? UpToDateFile(CacheEntry? entry, uint requiredVersion, string description)
    {
        var file = entry?.File;
        if (file?.Version > requiredVersion)
            Log.WarningFormat("Cached resource {0} version {1}", description, HigherVersion);
        return file?.Version >= requiredVersion ? file : null;
    }

    private void RemoveUnusedTemporaryFiles()
    {
        foreach (var entry in CacheEntry.AllIn(CacheEntry.TemporaryFolder))
        {
            var file = entry.File;
            if (entry.IsInUse || file?.IdleTime.TotalDays <= _config.temporaryResourcesRetention)
                continue;

            entry.Delete();
            Log.InfoFormat("Removed unused assets temporary file from the cache: {0}", file?.RelativePath ?? entry.BasePath);
        }
    }
}
