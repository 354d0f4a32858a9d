using Halvex.Web;

namespace Halvex.Assets;

/// <summary>One place in the cache: a data file and its metadata, which share a base path in the player's folder.</summary>
internal sealed record CacheEntry
{
    public const string ResourcesFolder = "AssetBundles";
    public const string TemporaryFolder = "Temp";

    private const string MetaExtension = ".meta";
    private const TargetDirectory Root = TargetDirectory.PersistentDataPath;

    private CacheEntry(string basePath) => BasePath = basePath;

    public string BasePath { get; }

    /// <summary>The address whose download this place holds, for a temporary file.</summary>
    public string? Url { get; private init; }

    /// <summary>A data file lies here with no metadata beside it to tell its version.</summary>
    public bool LacksMetadata =>
        !FileUtility.FileExists(MetaPath, Root)
        && AssetMetadata.Extensions.Any(extension => FileUtility.FileExists(BasePath + extension, Root));

    public string MetaPath => BasePath + MetaExtension;

    /// <summary>Whether something on screen still shows a file of this place, under any extension, so that no sweep may take it.</summary>
    public bool IsInUse => AssetMetadata.Extensions.Any(extension => IsHeld(BasePath + extension));

    /// <summary>Null unless both files are there and the metadata can be read.</summary>
    public CachedFile? File => ReadMetadata() is { } metadata && FileUtility.FileExists(BasePath + metadata.fileExtension, Root)
        ? new CachedFile(BasePath + metadata.fileExtension, metadata.fileVersion)
        : null;

    public static CacheEntry? ForUrl(string? url) => string.IsNullOrEmpty(url)
        ? null
        : new CacheEntry(FormattableString.Invariant($"{TemporaryFolder}/{UrlFileName.WithoutExtension(url)}_{HashOf(url)}")) { Url = url };

    /// <summary>Null when the names, which a remote patch can set, would lead anywhere but below the resources folder.</summary>
    public static CacheEntry? ForResource(params string?[] names)
    {
        var segments = names.SelectMany(name => (name ?? "").Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries)).ToList();
        var isSafe = segments.Count > 0 && segments.All(segment => segment.Trim('.', ' ').Length > 0 && !segment.ContainsAny(':', '\0'));
        return isSafe ? new CacheEntry(string.Join('/', [ResourcesFolder, .. segments])) : null;
    }

    public static IEnumerable<CacheEntry> AllIn(string folder) =>
        FilesIn(folder, MetaExtension).Select(path => new CacheEntry(path[..^MetaExtension.Length]));

    /// <summary>Removes what downloads left behind when the application was killed.</summary>
    public static void DeletePartialFiles(string folder) =>
        FilesIn(folder, PartialFile.Extension).ForEach(path => FileUtility.DeleteFile(path, Root));

    /// <summary>
    /// Removes the data files that no metadata names: one that a later download of its place brought under another extension, and,
    /// with <paramref name="withoutMetadata"/>, one that a kill left before its metadata was written. A file beside metadata that
    /// cannot be read stays, as nothing tells whether it is named.
    /// </summary>
    public static void DeleteUnnamedFiles(string folder, bool withoutMetadata)
    {
        foreach (var path in FilesIn(folder, "").Where(path => !path.EndsWith(MetaExtension, StringComparison.Ordinal)))
        {
            var places = PlacesOf(path).Where(place => Path.Exists(FileUtility.GetGlobalPathToFile(place.MetaPath, Root))).ToList();
            var isNamed = places.Exists(place => place.ReadMetadata() is not { } metadata || place.BasePath + metadata.fileExtension == path);
            if ((places.Count == 0 ? withoutMetadata : !isNamed) && !IsHeld(path))
                FileUtility.DeleteFile(path, Root);
        }
    }

    /// <summary>
    /// Moves a finished download into this place; null, leaving nothing half-done, when the disk refuses. A file that the place held
    /// under another extension stays for whoever was given it, until the next start sweeps it out.
    /// </summary>
    public CachedFile? Store(string downloadedPath, AssetMetadata metadata)
    {
        var stored = new CachedFile(BasePath + metadata.fileExtension, metadata.fileVersion);
        if (!Attempt(() => FileUtility.MoveFile(downloadedPath, stored.RelativePath, Root, overwrite: true)))
            return null;
        if (!Attempt(() => FileUtility.WriteTextFile(MetaPath, Json.SerializeToString(metadata), Root)))
        {
            FileUtility.DeleteFile(stored.RelativePath, Root);
            return null;
        }

        stored.Touch();
        return stored;
    }

    public bool MoveTo(CacheEntry target)
    {
        if (File is not { } file || ReadMetadata() is not { } metadata || target.Store(file.RelativePath, metadata) is null)
            return false;

        Delete();
        return true;
    }

    /// <summary>
    /// Removes the place's file and metadata, and a file that an earlier download of it brought under another extension: with the
    /// metadata gone, nothing would name that one any more, and no sweep could tell it from a configured file without metadata.
    /// </summary>
    public void Delete()
    {
        if (File is { } file)
            FileUtility.DeleteFile(file.RelativePath, Root);
        foreach (var path in AssetMetadata.Extensions.Select(extension => BasePath + extension))
        {
            // A path that is another place's own, with its metadata beside it, is not this place's to remove.
            if (FileUtility.FileExists(path, Root) && !FileUtility.FileExists(path + MetaExtension, Root))
                FileUtility.DeleteFile(path, Root);
        }

        FileUtility.DeleteFile(MetaPath, Root);
    }

    /// <summary>Removes the folders above this place that are empty, up to the cache's own.</summary>
    public void DeleteEmptyFolders()
    {
        var folder = Path.GetDirectoryName(BasePath)!;
        while (folder is not (ResourcesFolder or TemporaryFolder) && IsEmptyFolder(folder)
            && FileUtility.DeleteDirectory(folder, Root, recursive: false))
            folder = Path.GetDirectoryName(folder)!;
    }

    /// <summary>Metadata that cannot be read is as good as none, and is deleted so that it troubles no later start.</summary>
    private AssetMetadata? ReadMetadata()
    {
        if (ReadMetadataText() is not { } text)
            return null;

        try
        {
            return Json.DeserializeFromString<AssetMetadata>(text);
        }
        catch (Exception error) when (error is InvalidJsonFormatException or ArgumentException)
        {
            Log.WarningFormat("Removed unreadable metadata from the cache: {0}", MetaPath);
            FileUtility.DeleteFile(MetaPath, Root);
            return null;
        }
    }

    /// <summary>A request must be answered, so here a change that fails in any way on the disk is simply not made.</summary>
    private static bool Attempt(Func<bool> change)
    {
        try
        {
            return change();
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Metadata that the disk will not give is as good as none, so that the cache can always answer; a refused access to the metadata
    /// of an address is worth a warning.
    /// </summary>
    private string? ReadMetadataText()
    {
        var path = FileUtility.GetGlobalPathToFile(MetaPath, Root);
        try
        {
            return Path.Exists(path) ? System.IO.File.ReadAllText(path) : null;
        }
        catch (UnauthorizedAccessException error)
        {
            if (Url is not null)
            {
                Log.WarningFormat(
                    "{0}: {1} for url `{2}` during cache retrieval.", nameof(UnauthorizedAccessException), error.Message, Url);
            }

            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The places whose data file a path can be: with its extension taken off, or as it is, for a file without one.</summary>
    private static IEnumerable<CacheEntry> PlacesOf(string path) => Path.GetExtension(path) is { Length: > 0 } extension
        ? [new CacheEntry(path[..^extension.Length]), new CacheEntry(path)]
        : [new CacheEntry(path)];

    private static bool IsHeld(string path) => FilesInUse.Contains(FileUtility.GetGlobalPathToFile(path, Root));

    private static bool IsEmptyFolder(string folder) =>
        FileUtility.DirectoryExists(folder, Root)
        && !Directory.EnumerateFileSystemEntries(FileUtility.GetGlobalPathToFile(folder, Root)).Any();

    private static List<string> FilesIn(string folder, string extension)
    {
        if (!FileUtility.DirectoryExists(folder, Root))
            return [];

        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        return
        [
            .. Directory.EnumerateFiles(FileUtility.GetGlobalPathToFile(folder, Root), "*" + extension, everywhere)
                .Select(path => Path.GetRelativePath(Application.PersistentDataPath, path).Replace('\\', '/')),
        ];
    }

    /// <summary>This names files that outlive the process, so it can never change, nor be the runtime's own string hash.</summary>
    private static int HashOf(string url)
    {
        const int Seed = 5381;
        const int Multiplier = 33;
        const int Mixer = 1566083941;

        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < url.Length && url[i] != '\0'; i++)
            lanes[i % 2] = (lanes[i % 2] * Multiplier) ^ url[i];

        var hash = lanes[0] + lanes[1] * Mixer;
        return hash == int.MinValue ? hash : Math.Abs(hash);
    }
}
