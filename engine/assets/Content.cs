namespace Engine;

/// <summary>The packaged resources, by path: assets, templates, texts and bytes. What is loaded is cached and shared.</summary>
public static class Content
{
    private static readonly string[] TextExtensions = ["", ".json", ".txt", ".bytes"];
    private static readonly Dictionary<string, object> Loaded = [];
    private static readonly List<string> LoadedJustNow = [];
    private static readonly Queue<(IValidated Subject, ContentNode Source)> Unvalidated = new();
    private static bool _isLoading;

    internal static ContentFolder Folder { get; private set; } = ContentFolder.At(FindRoot());

    internal static IEnumerable<SceneObject> Templates => Loaded.Values.OfType<SceneObject>();

    /// <summary>The folder of authored files: beside a published program, else in the repository that the program was built in.</summary>
    public static string Root
    {
        get => Folder.Root;
        set => Folder = ContentFolder.At(value);
    }

    /// <summary>The folder of what the build made of the authored art and sound.</summary>
    public static string BakedRoot { get; set; } = FindBakedRoot();

    /// <summary>Loads an asset, a template (as <see cref="SceneObject"/>), or a component on a template's root.</summary>
    /// <exception cref="ContentException">It is missing or faulty.</exception>
    public static T Load<T>(string path) where T : class => (T)Load(path, typeof(T), default);

    /// <summary>Like <see cref="Load{T}"/>, but gives null when there is nothing at the path.</summary>
    public static T? TryLoad<T>(string path) where T : class => Exists(path) ? Load<T>(path) : null;

    public static bool Exists(string path) => Folder.Find(path) is not null;

    /// <summary>The YAML at a resource path with its includes resolved, or null.</summary>
    public static ContentNode? TryReadNode(string path) => Folder.Includes.ExpandResource(path);

    /// <summary>Reads a value from YAML that is not in a file.</summary>
    public static T Parse<T>(string yaml) => Folder.Includes.ExpandText(yaml).As<T>();

    /// <summary>A packaged text, by its path with or without the extension; null when missing.</summary>
    public static string? TryReadText(string path) => LocateRaw(path) is { } file ? File.ReadAllText(file) : null;

    /// <inheritdoc cref="TryReadText"/>
    public static byte[]? TryReadBytes(string path) => LocateRaw(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>Parses every file on other threads, so that the loads that follow find them ready.</summary>
    public static void Prefetch() => Folder.Prefetch();

    /// <summary>Loads every resource and gives all their faults. One that others include is judged as a part of those.</summary>
    public static List<ContentException> LoadEverything()
    {
        var faults = new List<(string Path, ContentException Fault)>();
        foreach (var file in Folder.AllFiles())
        {
            Attempt(file, () =>
            {
                foreach (var path in Folder.ResourcesIn(file))
                    Attempt(path, () => Load(path, typeof(object), default));
            });
        }

        return [.. faults.Where(found => !Folder.Includes.Excuses(found.Path, found.Fault))
            .Select(found => found.Fault).DistinctBy(fault => fault.Message)];

        void Attempt(string path, Action load)
        {
            try
            {
                load();
            }
            catch (ContentException fault)
            {
                faults.Add((path, fault));
            }
        }
    }

    /// <summary>The assets of a type, and the components of that type in templates, among all that has been loaded by path.</summary>
    public static IEnumerable<T> AllLoaded<T>() where T : class =>
        [.. Loaded.Values.SelectMany(loaded =>
            loaded is SceneObject template ? template.GetAllInChildren<T>(true) : loaded is T match ? [match] : [])];

    internal static object Load(string path, Type type, ContentLocation requester)
    {
        path = path.TrimStart('/');
        var loaded = Loaded.GetValueOrDefault(path) ?? Loading(() => Read(path, type, requester));
        var wanted = type.IsInstanceOfType(loaded) ? loaded : loaded is SceneObject template ? References.Pick(template, type) : null;
        return wanted ?? throw requester.Error($"'{path}' is not, and has on its root no, {type.Name}");
    }

    internal static SceneObject Build(string path) => Build(Require(path, default), Path.GetFileName(path));

    internal static SceneObject BuildText(string yaml) => Build(Folder.Includes.ExpandText(yaml), "Root");

    /// <summary>
    /// Runs a load. Resources may refer to each other in circles, so rules are checked only when the outermost load is through.
    /// </summary>
    internal static T Loading<T>(Func<T> load)
    {
        if (_isLoading)
            return load();
        _isLoading = true;
        try
        {
            var result = load();
            while (Unvalidated.TryDequeue(out var next))
                next.Subject.Validate(next.Source);
            LoadedJustNow.Clear();
            return result;
        }
        finally
        {
            LoadedJustNow.ForEach(halfLoaded => Loaded.Remove(halfLoaded));
            LoadedJustNow.Clear();
            Unvalidated.Clear();
            _isLoading = false;
        }
    }

    internal static void ValidateLater(IValidated subject, ContentNode source) => Unvalidated.Enqueue((subject, source));

    internal static void Unload() => Loaded.Clear();

    private static SceneObject Build(ContentNode node, string name) =>
        Loading(() => new TemplateBuilder(node, name, isTemplate: false).FillComponents());

    private static ContentNode Require(string path, ContentLocation requester) =>
        TryReadNode(path) ?? throw requester.Error($"there is no resource '{path}'");

    private static object Read(string path, Type type, ContentLocation requester)
    {
        var node = Require(path, requester);
        if (node.Tag is null)
        {
            if (type.IsAssignableTo(typeof(Asset)))
                throw node.Error($"an asset begins with its type, such as !{type.Name}");
            var builder = new TemplateBuilder(node, Path.GetFileName(path), isTemplate: true);
            Remember(path, builder.Root);
            return builder.FillComponents();
        }

        var asset = (Asset)ContentTypes.Create(ContentTypes.Resolve(node.Tag, typeof(Asset), node), node);
        (asset.AssetPath, asset.Source) = (path, node.Location);
        Remember(path, asset);
        return new ValueReader(null).Fill(asset, node);
    }

    private static void Remember(string path, object resource)
    {
        Loaded[path] = resource;
        LoadedJustNow.Add(path);
    }

    private static string? LocateRaw(string path) =>
        TextExtensions.Select(extension => Folder.Locate(path, extension)).FirstOrDefault(file => file is not null);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "content") is var candidate && Directory.Exists(candidate))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    private static string FindBakedRoot()
    {
        var home = Path.GetDirectoryName(Root)!;
        return Path.Combine(home, "baked") is var published && Directory.Exists(published)
            ? published
            : Path.Combine(home, "artifacts", "baked");
    }
}
