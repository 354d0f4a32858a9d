namespace Halvex.Utility;

/// <summary>
/// The application's folders, kept by <see cref="CacheRuntimeValues"/> before the first scene so that any thread may ask. Until
/// then they are read where they are.
/// </summary>
public static class Application
{
    public const bool ApplicationIsPlaying = true;
    public const bool IsDevelopmentBuild = false;

    private static string? _dataPath;
    private static string? _persistentDataPath;
    private static string? _temporaryCachePath;

    /// <summary>The game always runs as a player does, never as a batch job of the authoring tools.</summary>
    public static bool IsBatchMode { get; private set; }

    public static string DataPath => _dataPath ?? Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
    public static string PersistentDataPath => _persistentDataPath ?? DataFolder.Root;
    public static string TemporaryCachePath => _temporaryCachePath ?? DataFolder.PathOf("Cache");

    /// <summary>An address inside the package, which only <see cref="FileUtility"/> can open.</summary>
    public static string StreamingAssetsPath => $"jar:file://{DataPath}!/assets";

    /// <summary>Keeps the folders of the started engine for the rest of the process.</summary>
    public static void CacheRuntimeValues()
    {
        IsBatchMode = false;
        (_dataPath, _persistentDataPath, _temporaryCachePath) = (DataPath, PersistentDataPath, TemporaryCachePath);
    }
}
