namespace Halvex.Config;

/// <summary>The last permanent patch and the counter-patch that undoes it, as they lie in the player's folder.</summary>
internal static class StoredPatch
{
    private const string PatchFile = ConfigTools.LastPatchFilename;
    private const string CounterFile = ConfigTools.LastCounterPatchFilename;
    private const TargetDirectory Folder = ConfigTools.ConfigTargetDirectory;

    public static bool Exists => FileUtility.FileExists(PatchFile, Folder);

    /// <summary>A patch holds only for the packaged configuration it was made against.</summary>
    public static bool IsActive => Exists && Preferences.GetString(ConfigTools.PatchedConfigHashKey, "") == ConfigTools.GetConfigHash();

    public static bool HasId(string id) => Preferences.GetString(ConfigTools.LastPatchIdKey, "") == id && Exists;

    public static string? ReadPatch() => FileUtility.ReadTextFile(PatchFile, Folder);

    public static string? ReadCounterPatch() => FileUtility.ReadTextFile(CounterFile, Folder);

    /// <summary>Stores both files and both keys, or leaves all four as they were.</summary>
    public static bool TrySave(string patch, string counterPatch)
    {
        var previousCounter = ReadCounterPatch();
        if (!TryWrite(CounterFile, counterPatch))
            return false;
        if (TryWrite(PatchFile, patch))
        {
            SetKeys(ConfigTools.GetChecksum(patch), ConfigTools.GetConfigHash());
            return true;
        }

        if (previousCounter is null)
            FileUtility.DeleteFile(CounterFile, Folder);
        else
            TryWrite(CounterFile, previousCounter);
        return false;
    }

    public static void Discard()
    {
        SetKeys("", "");
        FileUtility.DeleteFile(PatchFile, Folder);
        FileUtility.DeleteFile(CounterFile, Folder);
    }

    private static bool TryWrite(string file, string text)
    {
        try
        {
            return FileUtility.WriteTextFile(file, text, Folder);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void SetKeys(string id, string configHash)
    {
        Preferences.SetString(ConfigTools.LastPatchIdKey, id);
        Preferences.SetString(ConfigTools.PatchedConfigHashKey, configHash);
        Preferences.Flush();
    }
}
