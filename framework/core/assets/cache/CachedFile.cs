namespace Halvex.Assets;

/// <summary>A data file in the cache.</summary>
internal sealed record CachedFile(string RelativePath, uint Version)
{
    public string FullPath => FileUtility.GetGlobalPathToFile(RelativePath, TargetDirectory.PersistentDataPath);

    public TimeSpan IdleTime => WallClock.UtcNow - File.GetLastAccessTimeUtc(FullPath);

    /// <summary>Records a use ourselves: many file systems do not.</summary>
    public void Touch() =>
        FileUtility.Change(FullPath, TargetDirectory.Global, path => File.SetLastAccessTimeUtc(path, WallClock.UtcNow.UtcDateTime));
}
