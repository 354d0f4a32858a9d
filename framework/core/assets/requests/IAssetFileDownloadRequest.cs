namespace Halvex.Assets;

/// <summary>The fetching of one file into the cache.</summary>
public interface IAssetFileDownloadRequest
{
    bool IsDone { get; }
    bool IsSuccessful { get; }

    /// <summary>One of <see cref="AssetsRequestStatusCode"/>.</summary>
    int StatusCode { get; }
    string? Error { get; }

    /// <summary>After success, the file's full path with its extension.</summary>
    string? DestinationPath { get; }

    /// <summary>After success, the file's path within the player's folder; null for a packaged file.</summary>
    string? DownloadedFileLocation { get; }
    string? FileUrl { get; }

    void CancelDownload();
}
