using System.Text.Json;

namespace Platform.Records;

/// <summary>The files of the local services. They lie apart from the preferences, which the game may wipe.</summary>
public static class ServiceFiles
{
    public const string FolderName = "Services";

    private const float PollSeconds = 1f;

    public static string PathOf(string name)
    {
        var folder = DataFolder.PathOf(FolderName);
        Attempt(() => Directory.CreateDirectory(folder));
        return Path.Combine(folder, name);
    }

    /// <returns>Null when the file is missing or unreadable.</returns>
    public static T? Read<T>(string name) where T : class
    {
        try
        {
            return ReadText(PathOf(name)) is { } text ? JsonSerializer.Deserialize<T>(text) : null;
        }
        catch (JsonException error)
        {
            EngineLog.Warning($"Ignoring {name}: {error.Message}");
            return null;
        }
    }

    /// <returns>False when the disk refused; the old file is left whole.</returns>
    public static bool Write<T>(string name, T value) => Attempt(() => SafeFile.Write(PathOf(name), JsonSerializer.Serialize(value)));

    /// <summary>A random identifier that stays the same for as long as the data folder does.</summary>
    internal static string Identity(string name)
    {
        var file = name + ".json";
        if (Read<string>(file) is { } known)
            return known;

        var identity = Dice.NewGuid().ToString();
        Write(file, identity);
        return identity;
    }

    internal static string? ReadText(string path)
    {
        string? text = null;
        Attempt(() => text = File.Exists(path) ? File.ReadAllText(path) : null);
        return text;
    }

    /// <summary>Calls back once a second, whatever the time scale, so that a service notices the files a tester gives it.</summary>
    internal static void Poll(Action look) => Scene.SharedHost.Run(Polling(look));

    internal static bool Attempt(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            EngineLog.Warning($"A local service could not use its file: {error.Message}");
            return false;
        }
    }

    private static IEnumerator<Wait> Polling(Action look)
    {
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            Guard.Run(look);
        }
    }
}
