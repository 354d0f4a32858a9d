/*
 * Joins a typed asset request to a file download. Each public method picks the request type and
 * wraps one of the service's two download calls in a Fetch, and Start connects the two. The
 * service then reports progress and the outcome to the request's own methods, while the caller
 * listens to the request.
 */
namespace Halvex.Assets;

/// <summary>Loads textures and bundles from the files that an <see cref="IAssetsService"/> fetches.</summary>
public static class AssetLoading
{
    private delegate IAssetFileDownloadRequest Fetch(
        Action<float> progress, Action<IAssetFileDownloadRequest> succeeded, Action<IAssetFileDownloadRequest> failed);

    extension(IAssetsService assets)
    {
        public TextureRequest LoadTexture(
            string resource, string? variant = null, Action<TextureRequest>? ended = null,
            Action<TextureRequest>? progressUpdated = null) =>
            Start(new TextureRequest(), Configured(assets, resource, variant), ended, progressUpdated);

        public TextureRequest LoadTemporaryTexture(
            string url, uint resourceVersion, Action<TextureRequest>? ended = null, Action<TextureRequest>? progressUpdated = null) =>
            Start(new TextureRequest(), Temporary(assets, url, resourceVersion), ended, progressUpdated);

        public BundleRequest LoadBundle(
            string resource, string? variant = null, Action<BundleRequest>? ended = null, Action<BundleRequest>? progressUpdated = null) =>
            Start(new BundleRequest(), Configured(assets, resource, variant), ended, progressUpdated);

        public BundleRequest LoadTemporaryBundle(
            string url, uint resourceVersion, Action<BundleRequest>? ended = null, Action<BundleRequest>? progressUpdated = null) =>
            Start(new BundleRequest(), Temporary(assets, url, resourceVersion), ended, progressUpdated);
    }

    private static Fetch Configured(IAssetsService assets, string resource, string? variant) =>
        (progress, succeeded, failed) => assets.DownloadResource(resource, variant, progress, succeeded, failed);

    private static Fetch Temporary(IAssetsService assets, string url, uint version) =>
        (progress, succeeded, failed) => assets.DownloadTemporaryResource(url, version, progress, succeeded, failed);

    private static TSelf Start<TSelf, TAsset>(
        AssetRequest<TSelf, TAsset> request, Fetch fetch, Action<TSelf>? ended, Action<TSelf>? progressUpdated)
        where TSelf : AssetRequest<TSelf, TAsset>
        where TAsset : class
    {
        // Subscribed before the fetch, since a file at hand is answered inside that call and a
        // later subscriber could miss the end.
        request.Finished += ended;
        request.ProgressUpdated += progressUpdated;
        // Load receives success and failure alike. When the answer comes inside the call,
        // FileRequest is still unset, but Load is handed the file request as its argument.
        request.FileRequest = fetch(request.Report, request.Load, request.Load);
        // Holds as long as a request class names itself as TSelf.
        return (TSelf)request;
    }
}
