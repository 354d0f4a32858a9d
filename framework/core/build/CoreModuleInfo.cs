namespace Halvex;

/// <summary>The framework modules of this build, from the packaged list.</summary>
public static class CoreModuleInfo
{
    public const string ResourceLoadPath = "Core/CoreModuleVersions";

    private static OrderedDictionary<string, CoreModuleData>? _modules;

    public static IReadOnlyDictionary<string, CoreModuleData> Modules => _modules ?? Load();

    public static IReadOnlyDictionary<string, string> Versions =>
        field ??= Modules.Values.ToDictionary(data => data.id, data => data.version);

    public static IEnumerable<CoreModuleData> ModulesSorted =>
        Modules.Values.OrderBy(data => data.displayName, StringComparer.OrdinalIgnoreCase);

    public static bool HasKey(string moduleId) => Versions.ContainsKey(moduleId);

    /// <summary>The map is kept before the list is read, so a list that cannot be read fails its first use only.</summary>
    private static OrderedDictionary<string, CoreModuleData> Load()
    {
        var modules = _modules = [];
        var text = Content.TryReadText(ResourceLoadPath);
        if (text is null)
            Log.ErrorFormat("[{0}] Could not load resource {1}", nameof(CoreModuleInfo), ResourceLoadPath);

        foreach (var module in Json.DeserializeFromString<List<CoreModuleData>>(text) ?? [])
        {
            if (!modules.TryAdd(module.id, module))
                Log.ErrorFormat("[{0}] Module {1} is listed twice", nameof(CoreModuleInfo), module.id);
        }

        return modules;
    }
}
