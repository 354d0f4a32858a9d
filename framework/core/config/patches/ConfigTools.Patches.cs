namespace Halvex.Config;

// Remote patches. Each permanent one is stored with a counter-patch, so that the next can replace it cleanly.
public static partial class ConfigTools
{
    /// <summary>Merges a patch into the live configuration; a permanent one also applies at later starts.</summary>
    /// <returns>False when the patch was rejected.</returns>
    public static bool ApplyPatch(string patchText, bool permanent)
    {
        var live = Core.Config ?? LoadConfig();
        StoredPatch.Settle();
        if (StoredPatch.HasId(GetChecksum(patchText)))
        {
            Log.Info("New patch is identical to currently applied one");
            return true;
        }

        if (TryReadPatch(patchText) is not { } patch)
            return false;
        var changes = StoredPatch.IsActive ? TryReadCounterPatch() ?? DropUnreadablePair() : new PropertyTree();
        if (permanent && !StoredPatch.TrySave(patchText, Json.GetJsonFromPropertyTree(ThreeWayMerge(patch, changes, live))))
            Log.Error("Could not save patch on the disk because of I/O Exception");

        // What the old patch changed and the new one leaves alone goes back to its local value in the same merge.
        changes.Update(patch);
        live.Update(changes);
        return true;
    }

    /// <summary>A counter-patch: each key of the source with its value in the first check that has one, or else null.</summary>
    public static PropertyTree ThreeWayMerge(PropertyTree source, PropertyTree? firstCheck, PropertyTree? secondCheck)
    {
        var counter = new PropertyTree();
        foreach (var entry in source.Entries())
        {
            var key = entry.Key;
            var knowing = firstCheck?.ContainsKey(key) == true ? firstCheck : secondCheck;
            var live = secondCheck?.Child(key);
            if (knowing?.Child(key) is { } local)
                counter.PropertyTrees[key] = entry.Tree is null ? WholeSection(local, live) : ThreeWayMerge(entry.Tree, local, live);
            else
                counter.Properties[key] = (entry.Tree is null ? knowing?.GetProperty(key) : null) ?? JsonProperty.NewNull();
        }

        return counter;
    }

    /// <summary>
    /// A patch that nulls a section takes all of it, whereas the old counter-patch knows only the keys that were changed.
    /// </summary>
    private static PropertyTree WholeSection(PropertyTree localValues, PropertyTree? live)
    {
        var section = Json.SerializeToPropertyTree(live ?? localValues);
        section.Update(localValues);
        return section;
    }

    private static void ReapplyStoredPatch(Config config)
    {
        StoredPatch.Settle();
        if (!StoredPatch.Exists)
            return;

        // A patch that its counter-patch cannot undo would lock every later one out, for as long as it is stored.
        if (StoredPatch.IsActive && TryReadPatch(StoredPatch.ReadPatch()) is { } patch && TryReadCounterPatch(patch) is not null)
            config.Update(patch);
        else
            StoredPatch.Discard();
    }

    private static PropertyTree? TryReadCounterPatch() => TryReadCounterPatch(TryParse(StoredPatch.ReadPatch()));

    /// <summary>
    /// Drops the stored pair whose counter-patch went unreadable after the start applied its patch. The undo is made afresh from
    /// the packaged configuration, so that the live tree keeps none of the dropped patch's values.
    /// </summary>
    private static PropertyTree DropUnreadablePair()
    {
        var stored = TryParse(StoredPatch.ReadPatch());
        StoredPatch.Discard();
        return stored is not null && LoadConfigText() is { Length: > 0 } text && ReadLocalTree(text) is var local
            ? ThreeWayMerge(stored, local, local)
            : new PropertyTree();
    }

    /// <returns>Null, with a warning, when the counter-patch is missing, cannot be read or does not undo every key of the patch.</returns>
    private static PropertyTree? TryReadCounterPatch(PropertyTree? patch)
    {
        var text = StoredPatch.ReadCounterPatch();
        if (TryParse(text) is { } counter && (patch is null || Undoes(counter, patch)))
            return counter;

        Log.Warning($"The last patch's counter-patch is {(text is null ? "missing" : "damaged")}, so that patch is dropped.");
        return null;
    }

    /// <summary>Whether the counter-patch holds every key of the patch, as the one made for it does: a damaged one may still read.</summary>
    private static bool Undoes(PropertyTree counter, PropertyTree patch) => patch.Entries().All(entry =>
        counter.Child(entry.Key) is { } section ? entry.Tree is null || Undoes(section, entry.Tree) : counter.Properties.ContainsKey(entry.Key));

    private static PropertyTree? TryParse(string? text)
    {
        try
        {
            return text is { Length: > 0 } ? Json.GetPropertyTreeFromJson(text) : null;
        }
        catch (Exception error) when (error is InvalidJsonFormatException or ArgumentException)
        {
            return null;
        }
    }

    private static PropertyTree? TryReadPatch(string? text)
    {
        try
        {
            return Json.GetPropertyTreeFromJson(text);
        }
        catch (Exception error) when (error is InvalidJsonFormatException or ArgumentException)
        {
            // The tree reports a duplicate key as an argument error.
            Log.ErrorFormat("Unable to apply patch. Invalid json format. Details in exception:\n{0}", error);
            return null;
        }
    }
}
