namespace Halvex.Assets;

/// <summary>
/// A versioned cache of downloads: resources that the configuration names, and temporary ones from any address. Each download
/// calls exactly one of its two callbacks, on the main thread; inside the call when the file is at hand.
/// </summary>
[ServiceTypeKey(ServicesFacadeConfigNode.ServicesConfigPath + "/assetsServiceType", "Halvex.Assets.AssetsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAssetsService : ICoreService
{
    /// <summary>Names a variant to use wherever a caller names none.</summary>
    void AddDefaultVariant(string variant);

    IReadOnlyList<string> GetDefaultVariants();

    bool IsDownloadingResource(string resource, string? variant = null);

    IAssetFileDownloadRequest? GetCurrentDownloadRequest(string resource, string? variant = null);

    void CancelDownload(string resource, string? variant = null);

    bool IsResourceUpToDate(string resource, string? variant = null);

    void DeleteCachedResource(string resource, string? variant = null);

    /// <summary>The full path of the cached file; null when there is none.</summary>
    string? GetCachedResourcePath(string resource, string? variant = null);

    IAssetFileDownloadRequest DownloadResource(
        string resource,
        string? variant = null,
        Action<float>? progressChangedTo = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null);

    IAssetFileDownloadRequest DownloadTemporaryResource(
        string? url,
        uint resourceVersion,
        Action<float>? progressChangedTo,
        Action<IAssetFileDownloadRequest>? succeeded,
        Action<IAssetFileDownloadRequest>? failed);

    bool IsTemporaryResourceUpToDate(string url, uint resourceVersion);

    void DeleteTemporaryResource(string url);

    /// <inheritdoc cref="GetCachedResourcePath"/>
    string? GetCachedTemporaryResourcePath(string url);

    [Obsolete("IsBundleUpToDate is obsolete. Use IsResourceUpToDate instead.")]
    bool IsBundleUpToDate(string resource, string? variant = null) => IsResourceUpToDate(resource, variant);

    [Obsolete("DeleteCachedBundle is obsolete. Use DeleteCachedResource instead.")]
    void DeleteCachedBundle(string resource, string? variant = null) => DeleteCachedResource(resource, variant);

    [Obsolete("DownloadBundle is obsolete. Use DownloadResource instead.")]
    IAssetFileDownloadRequest DownloadBundle(
        string resource,
        string? variant = null,
        Action<float>? progressChangedTo = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null) => DownloadResource(resource, variant, progressChangedTo, succeeded, failed);
}
