using Halvex.Web;

namespace Halvex.Assets;

/// <summary>Gives its caller exactly one answer, on the main thread, wherever the file comes from.</summary>
internal sealed class AssetFileDownloadRequest(
    string? url,
    Action<float>? progressChangedTo,
    Action<IAssetFileDownloadRequest>? succeeded,
    Action<IAssetFileDownloadRequest>? failed) : IAssetFileDownloadRequest
{
    private const TargetDirectory Root = TargetDirectory.PersistentDataPath;

    private FileDownloadRequest? _download;

    public bool IsDone { get; private set; }
    public bool IsSuccessful => IsDone && StatusCode == AssetsRequestStatusCode.Success;
    public int StatusCode { get; private set; }
    public string? Error { get; private set; }
    public string? DestinationPath { get; private set; }
    public string? DownloadedFileLocation { get; private set; }
    public string? FileUrl => url;

    public void CancelDownload() => _download?.CancelDownload();

    /// <summary>
    /// Cancels a download under way and answers it now, for a stop, after which nothing drains the main thread's queue. What the
    /// download brings later is dropped.
    /// </summary>
    public void Abandon()
    {
        if (IsDone || _download is null)
            return;

        _download.CancelDownload();
        Fail(AssetsRequestStatusCode.WebRequestCanceled, FileDownloadRequest.CancelledError);
    }

    public void Serve(CachedFile file)
    {
        file.Touch();
        progressChangedTo?.Invoke(1f);
        Succeed(file.FullPath, file.RelativePath);
    }

    public void ServePackaged(string packagedPath)
    {
        progressChangedTo?.Invoke(1f);
        Succeed(FileUtility.GetGlobalPathToFile(packagedPath, TargetDirectory.StreamingAssets), null);
    }

    public void Refuse(int status, string? error = null)
    {
        progressChangedTo?.Invoke(1f);
        Fail(status, error);
    }

    /// <summary>Downloads to a file of its own, so that two requests for one address cannot spoil each other.</summary>
    public void StartDownload(CacheEntry entry, uint version, int timeout)
    {
        var partial = PartialFile.NextTo(entry.BasePath);
        var download = _download = new FileDownloadRequest(url ?? "", partial, Root, timeout) { DispatchEventsInMainThread = true };
        download.DownloadProgressChangedTo += progress =>
        {
            if (!IsDone)
                progressChangedTo?.Invoke(progress);
        };
        download.Succeded += () =>
        {
            if (!IsDone)
            {
                Keep(entry, partial, AssetMetadata.For(version, download.ContentType?.MediaType));
                return;
            }

            // Answered already, at a stop: what it brought has no place in the cache.
            DeleteQuietly(partial);
            entry.DeleteEmptyFolders();
        };
        download.Failed += () =>
        {
            entry.DeleteEmptyFolders();
            if (!IsDone)
                Fail(AssetsRequestStatusCode.FromDownload(download.StatusCode), download.Error);
        };
        download.StartDownload();
    }

    private void Keep(CacheEntry entry, string partial, AssetMetadata metadata)
    {
        if (entry.Store(partial, metadata) is { } file)
        {
            Succeed(file.FullPath, file.RelativePath);
            return;
        }

        DeleteQuietly(partial);
        Fail(AssetsRequestStatusCode.ResourceSaveFailed, null);
    }

    /// <summary>A leftover that the disk will not let go of must not cost the request its answer.</summary>
    private static void DeleteQuietly(string partial)
    {
        try
        {
            FileUtility.DeleteFile(partial, Root);
        }
        catch (IOException)
        {
        }
    }

    private void Succeed(string fullPath, string? location)
    {
        (IsDone, DestinationPath, DownloadedFileLocation) = (true, fullPath, location);
        succeeded?.Invoke(this);
    }

    private void Fail(int status, string? error)
    {
        (IsDone, StatusCode, Error) = (true, status, error ?? AssetsRequestStatusCode.GetMessage(status));
        failed?.Invoke(this);
    }
}
