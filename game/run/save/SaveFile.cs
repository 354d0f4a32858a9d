namespace Velmora.Core.SaveLoad;

/// <summary>The save on disk. A write replaces it whole or not at all, and a file that cannot be loaded is kept beside it.</summary>
internal static class SaveFile
{
    /// <summary>Kept between writes: a late save is so large that a new buffer for each would bring on full collections.</summary>
    private static readonly MemoryStream Bytes = new();

    private static string Path => DataFolder.PathOf("SaveData.json");

    public static bool Exists => File.Exists(Path);

    /// <summary>The saved record, or null when there is none that can be used.</summary>
    public static SaveData? Load()
    {
        if (!File.Exists(Path))
            return null;

        var data = TryRead();
        if (data is null)
            SafeFile.SetAside(Path);

        return data;
    }

    /// <summary>Keeps the file beside the one that replaces it, for a save that is to be started afresh.</summary>
    public static void SetAside() => SafeFile.SetAside(Path);

    /// <returns>False when the disk refused it.</returns>
    public static bool Write(SaveData data)
    {
        data.AppVersion = App.Version;
        Bytes.SetLength(0);
        using (var text = new StreamWriter(Bytes, leaveOpen: true))
            SaveSerializer.Serialize(data, text);

        try
        {
            SafeFile.Write(Path, Bytes.GetBuffer().AsSpan(0, (int)Bytes.Length));
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            // The change stays in memory and the next write carries it, so a full disk need not abort the purchase behind it.
            EngineLog.Error($"[SaveDataController] Could not write the save file: {exception.Message}");
            return false;
        }
    }

    private static SaveData? TryRead()
    {
        try
        {
            var json = File.ReadAllText(Path);
            EngineLog.Warning("[SaveDataController] Loaded SaveData JSON: " + json);
            return SaveSerializer.Deserialize(json);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"Exception while loading save data. Exception: {exception.Message}. Details: {exception.StackTrace}");
            return null;
        }
    }
}
