/*
 * Keeps the polymorphic values both as JSON text and as a tree, which is parsed from that text at
 * first use and kept from then on, whatever later happens to the text. Callers look up or extend
 * the tree by path, and their changes reach the text only when MarkDirty is followed by
 * UpdateIfDirty.
 */
namespace Halvex.Config;

/// <summary>A node that keeps its polymorphic values as JSON text beside its fields.</summary>
public abstract class SerializedConfigNode : ConfigNode, IGenericDataProvider
{
    [DontSerializeToJson] public string serializedGenericData = "";

    private bool _isDirty;

    public PropertyTree GenericData => field ??= Json.GetPropertyTreeFromJson(serializedGenericData);

    public void MarkDirty() => _isDirty = true;

    public void UpdateIfDirty()
    {
        if (_isDirty)
            serializedGenericData = Json.GetJsonFromPropertyTree(GenericData);
        _isDirty = false;
    }

    public PropertyTree? GetGenericData(string path) =>
        path.Split(PropertyTree.ConfigTreeSeparatorChar).Aggregate((PropertyTree?)GenericData, (tree, name) => tree?.Child(name));

    /// <summary>
    /// Adds each missing step to the tree but does not mark the node dirty.
    /// </summary>
    public PropertyTree GetOrCreateGenericData(string path) =>
        path.Split(PropertyTree.ConfigTreeSeparatorChar).Aggregate(GenericData, GetOrCreateChild);

    private static PropertyTree GetOrCreateChild(PropertyTree parent, string name)
    {
        if (parent.Child(name) is { } existing)
            return existing;

        var child = new PropertyTree();
        parent.AddPropertyTree(name, child);
        return child;
    }
}
