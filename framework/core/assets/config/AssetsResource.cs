namespace Halvex.Assets.Config;

/// <summary>A downloadable file that the application asks for by name.</summary>
public sealed class AssetsResource
{
    public string identifier = "";

    /// <summary>The one form of a resource that has no <see cref="variants"/>.</summary>
    public AssetsResourceVariant defaultVariant = new();
    public List<AssetsResourceVariant>? variants = [];

    public bool HasVariants => variants is { Count: > 0 };

    internal IEnumerable<AssetsResourceVariant> AllVariants => HasVariants ? variants! : [defaultVariant];
}

/// <summary>One form of a resource, such as its picture for one screen size.</summary>
public sealed class AssetsResourceVariant
{
    public string identifier = "";

    /// <summary>The file's name in the earlier, flat cache layout.</summary>
    public string? resourceName = "";
    public uint requiredVersion;
    public string? serverRelativePath = "";

    /// <summary>Used instead of the node's server when present.</summary>
    public AssetsServerConfig? customServerConfig;

    /// <summary>A copy packaged with the application.</summary>
    public string? streamingAssetsPath = "";
    public uint versionInStreamingAssets;
}
