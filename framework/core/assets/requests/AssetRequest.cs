using System.IO.Compression;
using Engine.Graphics;

namespace Halvex.Assets;

/// <summary>What an <see cref="AssetRequest{TSelf, TAsset}"/> is busy with.</summary>
public enum AssetRequestState
{
    Idle,
    Downloading,
    Loading,
}

/// <summary>Fetches a file through the cache, then loads it into memory.</summary>
public abstract class AssetRequest<TSelf, TAsset> where TSelf : AssetRequest<TSelf, TAsset> where TAsset : class
{
    public event Action<TSelf>? ProgressUpdated;
    public event Action<TSelf>? Finished;

    public AssetRequestState State { get; private set; } = AssetRequestState.Downloading;
    public bool IsDone => State == AssetRequestState.Idle;
    public bool IsSuccessful => Loaded is not null;
    public int StatusCode { get; private set; }
    public string? Error { get; private set; }
    public float Progress { get; private set; }
    public IAssetFileDownloadRequest? FileRequest { get; internal set; }

    protected TAsset? Loaded { get; private set; }

    internal void Report(float progress)
    {
        Progress = progress;
        ProgressUpdated?.Invoke((TSelf)this);
    }

    internal void Load(IAssetFileDownloadRequest file)
    {
        (FileRequest, State) = (file, AssetRequestState.Loading);
        if (file.DestinationPath is { } path)
            Loaded = TryLoad(path);

        StatusCode = file.IsSuccessful && !IsSuccessful ? AssetsRequestStatusCode.ResourceLoadFailed : file.StatusCode;
        Error = IsSuccessful ? null : file.Error ?? AssetsRequestStatusCode.GetMessage(StatusCode);
        State = AssetRequestState.Idle;
        Finished?.Invoke((TSelf)this);
    }

    /// <summary>Null when the bytes are not of this kind.</summary>
    protected abstract TAsset? Decode(byte[] bytes);

    /// <summary>
    /// A file that a decoder fails on in any way is not of this kind, wherever it came from: the request must still end, and
    /// with its answer, not an error, for the caller that was served from the cache within its call.
    /// </summary>
    private TAsset? TryLoad(string path)
    {
        try
        {
            return FileUtility.ReadBinaryFile(path, TargetDirectory.Global) is { } bytes ? Decode(bytes) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }
}

/// <summary>Loads an image file.</summary>
public sealed class TextureRequest : AssetRequest<TextureRequest, Texture>
{
    public Texture? Texture => Loaded;

    protected override Texture? Decode(byte[] bytes) => Texture.TryDecode(bytes);
}

/// <summary>Loads a bundle, which is a zip archive of files.</summary>
public sealed class BundleRequest : AssetRequest<BundleRequest, ZipArchive>
{
    public ZipArchive? Bundle => Loaded;

    protected override ZipArchive? Decode(byte[] bytes)
    {
        try
        {
            return new ZipArchive(new MemoryStream(bytes));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
