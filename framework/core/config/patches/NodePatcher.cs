/*
 * Changes trees, lists, dictionaries and plain objects in place from a patch tree. UpdateContents
 * picks an updater by the target's type; the updater goes through the patch's entries and lets
 * Patched work out each value, which calls UpdateContents again when a sub-tree meets an object
 * that exists. A true result travels back up, so an outer object counts as updated when something
 * inside it was. A refused list or dictionary is logged and left out, while the entries beside it
 * still apply.
 */
using System.Collections;

namespace Halvex.Config;

/// <summary>Applies a patch to an object that was read from the configuration, so that those who hold it see the change.</summary>
internal static class NodePatcher
{
    /// <summary>A patch names positions, and one short key must not be able to use up all memory.</summary>
    private const int MaxListLength = 65_536;

    /// <returns>Whether some entry of the patch was applied; only then does the target hear of it.</returns>
    public static bool UpdateContents(object target, PropertyTree patch)
    {
        // A value type arrives here boxed, so a change would land in the box and not in the field
        // or element it came from.
        if (target is ValueType or IExternalUpdateController { WantsExternalUpdates: false })
            return false;

        var isUpdated = target switch
        {
            PropertyTree tree => UpdateTree(tree, patch),
            IList list when ReflectionUtility.IsListOrArray(list.GetType()) => UpdateList(list, patch),
            IDictionary dictionary when ReflectionUtility.IsDictionary(dictionary.GetType()) => UpdateDictionary(dictionary, patch),
            _ when patch.HasSequentialLayout => Refuse("Can't parse target sequential object to IList!"),
            _ => UpdateFields(target, patch),
        };
        // Nested objects are done by now, so they are notified before the object that holds them.
        if (isUpdated)
            (target as IExternalUpdateNotifier)?.UpdatedExternally();
        return isUpdated;
    }

    private static bool UpdateTree(PropertyTree tree, PropertyTree patch)
    {
        tree.Update(patch);
        return true;
    }

    private static bool UpdateList(IList list, PropertyTree patch)
    {
        var entries = patch.Entries().ToList();
        // Checked before the first write, so that a refused patch leaves the list as it was.
        if (entries.Any(entry => entry.Position is < 0 or >= MaxListLength))
            return Refuse($"Can't update a list at a key that is not a position below {MaxListLength}.");

        // Positions 0 and 4 need a length of 5: a list of 2 gets three default values before
        // position 4 is written. An empty patch gives 0 and adds nothing.
        var length = entries.Select(entry => entry.Position + 1).DefaultIfEmpty().Max();
        if (list.IsFixedSize && length > list.Count)
            return Refuse("Dynamic expansion of arrays is not supported through reflection. Array will not be updated!");

        var type = ReflectionUtility.GetArrayTypeElementType(list.GetType());
        var isUpdated = list.Count < length;
        while (list.Count < length)
            list.Add(ReflectionUtility.GetDefaultValue(type));
        foreach (var entry in entries)
        {
            if (Patched(list[entry.Position], type, entry) is (var value, true))
                (list[entry.Position], isUpdated) = (value, true);
        }

        return isUpdated;
    }

    private static bool UpdateDictionary(IDictionary dictionary, PropertyTree patch)
    {
        var type = dictionary.GetType();
        var keyType = type.GenericTypeArguments[0];
        if (keyType != typeof(string) && !keyType.IsEnum && !keyType.IsPrimitive)
            return Refuse($"Can't update contents in dictionary of type <{type}>. The key needs to be a string, enum, or a primitive");

        var isUpdated = false;
        foreach (var entry in patch.Entries())
        {
            // The non-generic indexer of a Dictionary gives null for a missing key, so a sub-tree
            // under a new key builds a new value. A key that converts to null is skipped.
            if (JsonScalar.Convert(keyType, entry.Key, "key") is { } key
                && Patched(dictionary[key], ReflectionUtility.GetDictionaryValueType(type), entry) is (var value, true))
                (dictionary[key], isUpdated) = (value, true);
        }

        return isUpdated;
    }

    private static bool UpdateFields(object target, PropertyTree patch)
    {
        // A patch with this key is left out whole and without a log line, its other keys included.
        if (patch.ContainsPropertyKey(Json.InstanceTypeKey))
            return false;

        var fields = JsonField.Patchable(target.GetType());
        var isUpdated = false;
        // False sorts before true, so sub-trees are applied first and plain values after them.
        foreach (var entry in patch.Entries().OrderBy(entry => entry.Tree is null))
        {
            if (JsonField.Find(fields, entry.Key) is not { } field)
                Log.ErrorFormat("Could not find field `{0}` for object of type <{1}>", entry.Key, target.GetType());
            else if (Patched(field.Info.GetValue(target), field.Type, entry) is (var value, true))
            {
                field.Info.SetValue(target, value);
                isUpdated = true;
            }
        }

        return isUpdated;
    }

    /// <summary>A sub-tree that changed nothing in the object it names leaves that object as it was, and says so.</summary>
    private static (object? Value, bool IsApplied) Patched(object? current, Type type, TreeEntry entry)
    {
        if (entry.Tree is null)
        {
            // A missing property, a null value and the null text in any letter case all reset to
            // the type's default, and the reset counts as applied.
            var text = entry.Property?.Value;
            return (text is null || text.Equals(JsonProperty.NullText, StringComparison.OrdinalIgnoreCase)
                ? ReflectionUtility.GetDefaultValue(type)
                : JsonScalar.Convert(type, text, entry.Key), true);
        }

        // Where there is no object yet, the sub-tree becomes a new one; otherwise the same
        // reference goes back, changed in place.
        return current is null
            ? (Json.DeserializeFromPropertyTree(type, entry.Tree), true)
            : (current, UpdateContents(current, entry.Tree));
    }

    private static bool Refuse(string problem)
    {
        Log.Error(problem);
        return false;
    }
}
