namespace Halvex.Config;

/// <summary>
/// The last permanent patch and the counter-patch that undoes it, as they lie in the player's folder. A new pair is written beside
/// the old one and takes its place only once the keys name the new patch, so that a kill between the writes leaves one whole pair:
/// the one that the keys name.
/// </summary>
internal static class StoredPatch
{
    private const string PatchFile = ConfigTools.LastPatchFilename;
    private const string CounterFile = ConfigTools.LastCounterPatchFilename;
    private const string NextPatchFile = PatchFile + NextSuffix;
    private const string NextCounterFile = CounterFile + NextSuffix;
    private const string NextSuffix = ".next";
    private const TargetDirectory Folder = ConfigTools.ConfigTargetDirectory;

    /// <summary>Whether a stored patch exists, in place or beside it with the keys naming it.</summary>
    public static bool Exists => FileUtility.FileExists(Current(PatchFile), Folder);

    /// <summary>A patch holds only for the packaged configuration it was made against.</summary>
    public static bool IsActive => Exists && Preferences.GetString(ConfigTools.PatchedConfigHashKey, "") == ConfigTools.GetConfigHash();

    public static bool HasId(string id) => Preferences.GetString(ConfigTools.LastPatchIdKey, "") == id && Exists;

    public static string? ReadPatch() => FileUtility.ReadTextFile(Current(PatchFile), Folder);

    public static string? ReadCounterPatch() => FileUtility.ReadTextFile(Current(CounterFile), Folder);

    /// <summary>
    /// Puts the pair written beside the stored one in its place when the keys on the disk name its patch, which means that its save
    /// got as far as the keys; drops it when the keys name another. The counter-patch goes first, so that a pair whose patch is
    /// still beside the stored one has its counter-patch there or already in place.
    /// </summary>
    public static void Settle()
    {
        if (!FileUtility.FileExists(NextPatchFile, Folder) && !FileUtility.FileExists(NextCounterFile, Folder))
            return;
        if (!IsNextNamed())
        {
            DiscardNext();
            return;
        }

        // Keys that have not reached the disk may still be lost to a kill, and the stored pair with them.
        if (!Preferences.IsSaved)
            return;
        if (!FileUtility.FileExists(NextCounterFile, Folder)
            || Attempt(() => FileUtility.MoveFile(NextCounterFile, CounterFile, Folder, overwrite: true)))
            Attempt(() => FileUtility.MoveFile(NextPatchFile, PatchFile, Folder, overwrite: true));
    }

    /// <summary>
    /// Writes the pair beside the stored one, then the keys, which name the new patch from then on, and puts the pair in place once
    /// they are on the disk. False when a file could not be written: the stored pair and the keys are as they were, and what was
    /// written beside them is dropped by the next settle.
    /// </summary>
    public static bool TrySave(string patch, string counterPatch)
    {
        // A pair that the keys name may still wait beside the stored one, whole or with its counter-patch already in place: what
        // this save writes over it must not stay when the save fails.
        var isWaiting = IsNextNamed();
        var waiting = isWaiting ? FileUtility.ReadTextFile(NextCounterFile, Folder) : null;
        if (!Attempt(() => FileUtility.WriteTextFile(NextCounterFile, counterPatch, Folder)))
            return false;
        if (!Attempt(() => FileUtility.WriteTextFile(NextPatchFile, patch, Folder)))
        {
            if (waiting is not null)
                Attempt(() => FileUtility.WriteTextFile(NextCounterFile, waiting, Folder));
            else if (isWaiting)
                FileUtility.DeleteFile(NextCounterFile, Folder);
            return false;
        }

        SetKeys(ConfigTools.GetChecksum(patch), ConfigTools.GetConfigHash());
        Settle();
        return true;
    }

    public static void Discard()
    {
        SetKeys("", "");
        FileUtility.DeleteFile(PatchFile, Folder);
        FileUtility.DeleteFile(CounterFile, Folder);
        DiscardNext();
    }

    private static bool IsNextNamed() =>
        FileUtility.ReadTextFile(NextPatchFile, Folder) is { } next
        && Preferences.GetString(ConfigTools.LastPatchIdKey, "") == ConfigTools.GetChecksum(next);

    /// <summary>The file of the pair that the keys name: the one beside the stored pair until it has been put in place.</summary>
    private static string Current(string file)
    {
        var next = file + NextSuffix;
        return FileUtility.FileExists(next, Folder) && IsNextNamed() ? next : file;
    }

    private static void DiscardNext()
    {
        FileUtility.DeleteFile(NextPatchFile, Folder);
        FileUtility.DeleteFile(NextCounterFile, Folder);
    }

    private static bool Attempt(Func<bool> change)
    {
        try
        {
            return change();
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
