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
        download.DownloadProgressChangedTo += progressChangedTo;
        download.Succeded += () => Keep(entry, partial, AssetMetadata.For(version, download.ContentType?.MediaType));
        download.Failed += () =>
        {
            entry.DeleteEmptyFolders();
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

        // A leftover that the disk will not let go of must not cost the request its answer.
        try
        {
            FileUtility.DeleteFile(partial, Root);
        }
        catch (IOException)
        {
        }

        Fail(AssetsRequestStatusCode.ResourceSaveFailed, null);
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
