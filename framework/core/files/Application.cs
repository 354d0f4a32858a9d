namespace Halvex.Utility;

/// <summary>The application's folders. Any thread may ask.</summary>
public static class Application
{
    public const bool IsDevelopmentBuild = false;

    public static string DataPath => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
    public static string PersistentDataPath => DataFolder.Root;
    public static string TemporaryCachePath => DataFolder.PathOf("Cache");

    /// <summary>An address inside the package, which only <see cref="FileUtility"/> can open.</summary>
    public static string StreamingAssetsPath => $"jar:file://{DataPath}!/assets";
}
