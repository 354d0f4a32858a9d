namespace Halvex.CrossPromo;

/// <summary>One file of a creative.</summary>
public sealed class Asset
{
    /// <summary>The path of the downloaded file; null until it has arrived.</summary>
    public string? LocalUri { get; set; }
    public string? RemoteUri { get; init; }
    public AssetInfo? AssetInfo { get; init; }

    internal bool IsMissing => !string.IsNullOrEmpty(RemoteUri) && string.IsNullOrEmpty(LocalUri);
}

/// <summary>What the server says about a file.</summary>
public class AssetInfo
{
    public string? adUnitFormat;
    public string? assetId;

    /// <summary>The name under which the file was uploaded.</summary>
    public string? originalName;
    public string? size;

    /// <summary>The page presents several games and needs no video.</summary>
    public bool isSplitScreen;
}
