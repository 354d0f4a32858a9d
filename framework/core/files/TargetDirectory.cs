namespace Halvex.Utility;

/// <summary>What a relative path starts from.</summary>
public enum TargetDirectory
{
    /// <summary>Nothing: the path is used as given.</summary>
    Global,

    /// <summary>Where the application is installed.</summary>
    DataPath,

    /// <summary>The player's folder.</summary>
    PersistentDataPath,

    /// <summary>A folder for files that may be lost.</summary>
    Cache,

    /// <summary>Files packaged with the application, which cannot be changed.</summary>
    StreamingAssets,
}
