using Halvex.Web;

namespace Halvex.Assets.Config;

/// <summary>The settings of the download cache, and the resources it knows by name.</summary>
public class AssetsConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "CoreAssets";

    /// <summary>Milliseconds without data after which a download fails.</summary>
    public int timeout = FileDownloadRequest.DefaultTimeout;

    /// <summary>Days that a temporary file may go unused before a start removes it.</summary>
    public int temporaryResourcesRetention = 7;
    public AssetsServerConfig? serverConfig = new();
    public List<AssetsResource>? resources = [];

    public override string Key => DefaultConfigKey;
}

/// <summary>The node's earlier name.</summary>
[Obsolete("AssetsConfig is obsolete. Use AssetsConfigNode instead.")]
public sealed class AssetsConfig : AssetsConfigNode;

/// <summary>A server that holds resources.</summary>
public sealed class AssetsServerConfig
{
    public string? url = "";
}
