namespace Engine;

/// <summary>The folder of the player's files, which belongs to this application alone.</summary>
public static class DataFolder
{
    /// <summary>The file that a running copy of the application holds open, to keep a second one out.</summary>
    public const string LockFileName = ".lock";

    public static string Root
    {
        get => field ?? throw new InvalidOperationException("The engine has not been started.");
        private set;
    }

    public static string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Deletes the player's files. The folder and its lock stay, because the application goes on running in it.</summary>
    public static void Clear()
    {
        var root = new DirectoryInfo(Root);
        foreach (var file in root.GetFiles().Where(file => file.Name != LockFileName))
            file.Delete();
        foreach (var folder in root.GetDirectories())
            folder.Delete(recursive: true);
    }

    internal static void Open(string root) => Root = Directory.CreateDirectory(root).FullName;
}
