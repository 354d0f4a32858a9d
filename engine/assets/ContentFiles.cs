using System.Collections.Concurrent;

namespace Engine;

/// <summary>Finds and parses the YAML behind a resource path.</summary>
internal static class ContentFiles
{
    public const string Extension = ".yaml";

    private const string BundleTag = "Bundle";

    private static readonly ConcurrentDictionary<string, Lazy<ContentNode?>> Parsed = new();

    /// <summary>The file at the path, or the entry of a bundle that its last segment names.</summary>
    public static ContentNode? Find(string path)
    {
        if (FindFile(path) is { Tag: not BundleTag } file)
            return file;
        var slash = path.LastIndexOf('/');
        return slash > 0 && FindFile(path[..slash]) is { Tag: BundleTag } bundle ? bundle[path[(slash + 1)..]] : null;
    }

    /// <summary>The resource paths that a file holds: its own, or those of its entries.</summary>
    public static IEnumerable<string> ResourcesIn(string filePath) =>
        FindFile(filePath) is { Tag: BundleTag } bundle ? bundle.Entries.Keys.Select(key => $"{filePath}/{key}") : [filePath];

    /// <summary>The paths of all YAML files, without the extension, in ordinal order.</summary>
    public static IEnumerable<string> AllFiles() =>
        Directory.EnumerateFiles(Content.Root, "*" + Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Content.Root, file)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>The file of a resource path with that extension, or null when it is missing or lies outside the folder.</summary>
    public static string? Locate(string folder, string path, string extension)
    {
        var file = Path.GetFullPath(Path.Join(folder, path + extension));
        return file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }

    public static void Unload() => Parsed.Clear();

    private static ContentNode? FindFile(string path) => Parsed.GetOrAdd(path, static key => new(() => Parse(key))).Value;

    private static ContentNode? Parse(string path) =>
        Locate(Content.Root, path, Extension) is { } file ? YamlReader.Parse(File.ReadAllText(file), $"content/{path}{Extension}") : null;
}
