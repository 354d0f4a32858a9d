namespace Engine;

/// <summary>The folder of the player's files, which belongs to this application alone.</summary>
public static class DataFolder
{
    public static string Root
    {
        get => field ?? throw new InvalidOperationException("The engine has not been started.");
        private set;
    }

    public static string PathOf(string name) => Path.Combine(Root, name);

    internal static void Open(string root) => Root = Directory.CreateDirectory(root).FullName;
}
