/*
 * Resolves a configured name and variant to a Choice and answers from the nearest place with a
 * sufficient version. DownloadResource tries the packaged copy, then the cache, then a file of the
 * flat layout, which it moves to its present place, and only then the network. Queries and
 * deletions go through the same Choose, so they throw for a name that the configuration lacks.
 * Finished requests stay in _downloads until the variant is downloaded again, so its readers check
 * IsDone.
 */
using Halvex.Assets.Config;

namespace Halvex.Assets;

// The resources that the configuration names.
public sealed partial class AssetsService
{
    private readonly List<string> _defaultVariants = [];
    private readonly Dictionary<AssetsResourceVariant, AssetFileDownloadRequest> _downloads = [];

    // A patch that lengthens the list can leave gaps in it.
    private IEnumerable<AssetsResource> Resources => _config.resources?.OfType<AssetsResource>() ?? [];

    public void AddDefaultVariant(string variant) => _defaultVariants.Add(variant);

    public IReadOnlyList<string> GetDefaultVariants() => _defaultVariants;

    public bool IsDownloadingResource(string resource, string? variant = null) => GetCurrentDownloadRequest(resource, variant) is not null;

    public IAssetFileDownloadRequest? GetCurrentDownloadRequest(string resource, string? variant = null) =>
        _downloads.GetValueOrDefault(Choose(resource, variant).Variant) is { IsDone: false } running ? running : null;

    public void CancelDownload(string resource, string? variant = null) => GetCurrentDownloadRequest(resource, variant)?.CancelDownload();

    public bool IsResourceUpToDate(string resource, string? variant = null)
    {
        var choice = Choose(resource, variant);
        // A sufficient file still in the flat layout does not count here, although
        // DownloadResource would adopt it without the network.
        return choice.IsPackaged || UpToDateResource(choice) is not null;
    }

    public void DeleteCachedResource(string resource, string? variant = null)
    {
        // The entry is null when the configured names form no usable cache path, and then nothing
        // is deleted. A packaged copy is untouched, so the resource can still count as up to date
        // afterwards.
        var entry = Choose(resource, variant).Entry;
        entry?.Delete();
        entry?.DeleteEmptyFolders();
    }

    /// <summary>
    /// The version is not checked, so this can be the path of an outdated file.
    /// </summary>
    public string? GetCachedResourcePath(string resource, string? variant = null) => Choose(resource, variant).Entry?.File?.FullPath;

    public IAssetFileDownloadRequest DownloadResource(
        string resource,
        string? variant = null,
        Action<float>? progressChangedTo = null,
        Action<IAssetFileDownloadRequest>? succeeded = null,
        Action<IAssetFileDownloadRequest>? failed = null)
    {
        var choice = Choose(resource, variant);
        var request = new AssetFileDownloadRequest(UrlOf(choice.Variant), progressChangedTo, succeeded, failed);
        // The packaged copy is checked first, so it is served even when the names give no cache
        // entry.
        if (choice.IsPackaged)
            ServePackaged(choice, request);
        else if (choice.Entry is { } entry)
            Fetch(choice, entry, request);
        else
            request.Refuse(AssetsRequestStatusCode.BadWebRequest);
        return request;
    }

    private static void ServePackaged(Choice choice, AssetFileDownloadRequest request)
    {
        // With version 3 required and 5 packaged, the copy is still served, with this warning.
        if (choice.Variant.versionInStreamingAssets > choice.Variant.requiredVersion)
            Log.WarningFormat("Resource {0} version in streaming assets {1}", choice, HigherVersion);
        Log.InfoFormat("Loading resource {0} from streaming assets...", choice);
        request.ServePackaged(choice.Variant.streamingAssetsPath!);
    }

    private void Fetch(Choice choice, CacheEntry entry, AssetFileDownloadRequest request)
    {
        var version = choice.Variant.requiredVersion;
        // The flat file is tried only after the cache fails, because adopting it moves files on
        // disk. Both come before the check for a running download, so a sufficient file is served
        // even while one runs.
        if ((UpToDateResource(choice) ?? AdoptFlatFile(choice, entry)) is { } file)
        {
            Log.InfoFormat("Loading resource {0} from local cache...", choice);
            request.Serve(file);
        }
        else if (_downloads.GetValueOrDefault(choice.Variant) is { IsDone: false })
        {
            // The second caller is refused, not joined to the running download, which carries on
            // unaffected.
            request.Refuse(
                AssetsRequestStatusCode.AlreadyDownloading,
                "Another request is already downloading the resource variant. " +
                "Check if any request is downloading the variant before starting the download. ");
        }
        else
        {
            Log.InfoFormat("Downloading resource {0} from remote server...", choice);
            _downloads[choice.Variant] = request;
            StartDownload(request, entry, version);
        }
    }

    private static CachedFile? UpToDateResource(Choice choice)
    {
        if (choice.Entry is { LacksMetadata: true } entry)
            Log.WarningFormat("Checking version of file {0}, but it does not exist!", entry.MetaPath);
        return UpToDateFile(choice.Entry, choice.Variant.requiredVersion, $"'{choice.Resource.identifier}'");
    }

    private static CachedFile? AdoptFlatFile(Choice choice, CacheEntry entry)
    {
        // With version 4 required, a flat file of version 4 or 5 is moved and one of version 3 is
        // left where it is.
        if (choice.FlatEntry is not { File: { } file } flat || file.Version < choice.Variant.requiredVersion)
            return null;

        Log.InfoFormat("Moving resource {0} to the new path...", choice);
        // The entry is read again because the file now has a new path. A refused move gives null,
        // and the caller goes on to download.
        return flat.MoveTo(entry) ? entry.File : null;
    }

    private string UrlOf(AssetsResourceVariant variant)
    {
        // A variant's own server config replaces the shared one entirely, even when its url is
        // null; the path then stands alone. Otherwise one slash joins them: "root/" and "/a.png"
        // give "root/a.png".
        var server = (variant.customServerConfig ?? _config.serverConfig)?.url;
        var path = variant.serverRelativePath ?? "";
        return string.IsNullOrEmpty(server) ? path : $"{server.TrimEnd('/')}/{path.TrimStart('/')}";
    }

    private Choice Choose(string identifier, string? variantName)
    {
        var resource = Resources.FirstOrDefault(candidate => candidate.identifier == identifier)
            ?? throw new ArgumentException($"Could not find resource named \"{identifier}\" in Assets config.");
        // A variant name passed for a resource without variants is ignored.
        if (!resource.HasVariants)
            return new Choice(resource, resource.defaultVariant);

        var wanted = variantName is null ? _defaultVariants : [variantName];
        // The configuration's order decides, not that of the defaults: with defaults "hd", "sd"
        // and variants listed as "sd", "hd", the choice is "sd".
        var variant = resource.AllVariants.FirstOrDefault(candidate => wanted.Contains(candidate.identifier))
            ?? throw new ArgumentException(variantName is null
                ? $"Resource with identifier \"{identifier}\" contains at least one variant. None from default variants were found. " +
                    "Use GetVariant with variantName instead."
                : $"Resource with identifier \"{identifier}\" has no variant \"{variantName}\".");
        return new Choice(resource, variant);
    }

    private void RemoveUndefinedResources()
    {
        // A file of the flat layout stays too, or there would never be one left to move.
        var defined = Resources
            .SelectMany(resource => resource.AllVariants.OfType<AssetsResourceVariant>().Select(variant => new Choice(resource, variant)))
            .SelectMany(choice => new[] { choice.Entry, choice.FlatEntry })
            .ToHashSet();
        // The paths are collected before the first entry is examined, so deleting inside the loop
        // does not disturb it.
        foreach (var entry in CacheEntry.AllIn(CacheEntry.ResourcesFolder).Where(entry => !defined.Contains(entry) && !entry.IsInUse))
        {
            // Logged before the deletion, while File can still be read.
            Log.InfoFormat("Removed undefined assets resource from the cache: {0}", entry.File?.RelativePath ?? entry.BasePath);
            entry.Delete();
            entry.DeleteEmptyFolders();
        }
    }

    /// <summary>One variant of one resource.</summary>
    private sealed record Choice(AssetsResource Resource, AssetsResourceVariant Variant)
    {
        /// <summary>
        /// Resource "menu" with variant "hd" lies at "menu/hd" below the resources folder; without
        /// variants it is just "menu".
        /// </summary>
        public CacheEntry? Entry => CacheEntry.ForResource(Resource.identifier, Resource.HasVariants ? Variant.identifier : null);
        public CacheEntry? FlatEntry => CacheEntry.ForResource(Variant.resourceName);

        /// <summary>
        /// A packaged version equal to the required one is enough. The disk is asked last, after
        /// the checks that need only the configuration.
        /// </summary>
        public bool IsPackaged =>
            Variant.streamingAssetsPath is { Length: > 0 } path
            && !path.Contains("..")
            && Variant.requiredVersion <= Variant.versionInStreamingAssets
            && FileUtility.FileExists(path, TargetDirectory.StreamingAssets);

        public override string ToString() =>
            $"\"{Resource.identifier}\"{(string.IsNullOrEmpty(Variant.identifier) ? "" : $" variant \"{Variant.identifier}\"")}";
    }
}
