using System.Collections.Concurrent;

namespace Engine;

/// <summary>Finds and parses the YAML behind a resource path. A file is read once in a process, and any thread may ask.</summary>
internal sealed class ContentFolder
{
    private const string Extension = ".yaml";
    private const string BundleTag = "Bundle";

    private static readonly ConcurrentDictionary<string, ContentFolder> Opened = new();

    private readonly ConcurrentDictionary<string, Lazy<ContentNode?>> _parsed = new();
    private Task? _prefetch;

    private ContentFolder(string root) => (Root, Includes) = (root, new Includes(this));

    public string Root { get; }
    public Includes Includes { get; }

    public static ContentFolder At(string root) => Opened.GetOrAdd(root, static key => new ContentFolder(key));

    /// <summary>The file at the path, or the entry of a bundle that its last segment names.</summary>
    public ContentNode? Find(string path)
    {
        if (FindFile(path) is { Tag: not BundleTag } file)
            return file;
        var slash = path.LastIndexOf('/');
        return slash > 0 && FindFile(path[..slash]) is { Tag: BundleTag } bundle ? bundle[path[(slash + 1)..]] : null;
    }

    /// <summary>The resource paths that a file holds: its own, or those of its entries.</summary>
    public IEnumerable<string> ResourcesIn(string filePath) =>
        FindFile(filePath) is { Tag: BundleTag } bundle ? bundle.Entries.Keys.Select(key => $"{filePath}/{key}") : [filePath];

    /// <summary>The paths of all YAML files, without the extension, in ordinal order.</summary>
    public IEnumerable<string> AllFiles() =>
        Directory.EnumerateFiles(Root, "*" + Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>Parses every file on other threads. A fault waits for whoever asks for that file.</summary>
    public void Prefetch() => _prefetch ??= Task.Run(() => Parallel.ForEach(AllFiles(), file => FindFile(file)));

    /// <summary>The file of a resource path with that extension, or null when it is missing or lies outside the folder.</summary>
    public string? Locate(string path, string extension)
    {
        var file = Path.GetFullPath(Path.Join(Root, path + extension));
        return file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }

    private ContentNode? FindFile(string path) => _parsed.GetOrAdd(path, static (key, self) => new(() => self.Parse(key)), this).Value;

    private ContentNode? Parse(string path) =>
        Locate(path, Extension) is { } file ? YamlReader.Parse(File.ReadAllText(file), $"content/{path}{Extension}") : null;
}
