namespace Halvex.Advertisements.LevelPlay;

/// <summary>One ad network's adapter, as the build tools listed it.</summary>
public sealed class LevelPlayAdapterVersionInfo
{
    public const string FileName = "LevelPlayAdapterVersions";
    public const string FileExtension = ".json";
    public const string ResourceLoadPath = "Core/" + FileName;
    public const string RelativeFilePath = "Core/Resources/" + ResourceLoadPath + FileExtension;

    public string? name;
    public string? version;

    public static string FullFilePath => Path.Combine(Application.DataPath, RelativeFilePath);

    /// <summary>Empty when the build carries no list. Only the build tools set it.</summary>
    public static List<LevelPlayAdapterVersionInfo> AdapterList
    {
        get => Content.TryReadText(ResourceLoadPath) is { Length: > 0 } text
            ? Json.DeserializeFromString<List<LevelPlayAdapterVersionInfo>>(text) ?? []
            : [];
        set
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FullFilePath)!);
            File.WriteAllText(FullFilePath, Json.SerializeToString(value, prettyPrint: true));
        }
    }
}
