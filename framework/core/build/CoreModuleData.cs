namespace Halvex;

/// <summary>One framework module of this build.</summary>
public sealed class CoreModuleData
{
    public string id = "";

    /// <summary>Two to four numbers, optionally followed by "/" and a release stream.</summary>
    public string version = "";
    public string displayName = "";

    public Version Version => Version.Parse(version.Split('/')[0]);
    public string? Stream => version.Split('/').ElementAtOrDefault(1);
}
