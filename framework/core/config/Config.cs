namespace Halvex.Config;

/// <summary>
/// The live configuration. Everyone who asks for a key shares one node object, which patches change in place for as long
/// as somebody holds on to it.
/// </summary>
public sealed class Config : PropertyTree
{
    private readonly Dictionary<PropertyTree, WeakReference> _deserialized = [];
    private readonly Dictionary<string, WeakReference> _defaults = [];

    public Config()
    {
    }

    /// <summary>Takes over the members of <paramref name="tree"/> without copying them.</summary>
    public Config(PropertyTree tree)
    {
        Properties = tree.Properties;
        PropertyTrees = tree.PropertyTrees;
        HasSequentialLayout = tree.HasSequentialLayout;
    }

    public static string? GetConfigNodeKey(Type type) =>
        type.IsAssignableTo(typeof(JsonConfigNode)) ? JsonConfigNode.GetConfigKey(type) : null;

    /// <summary>The node of a <see cref="JsonConfigNode"/> type; for any other type an error is logged.</summary>
    public T? GetConfigNode<T>() where T : class
    {
        if (GetConfigNodeKey(typeof(T)) is { } key)
            return GetConfigNode<T>(key);

        Log.ErrorFormat(
            "Unable to retrieve config node key for config node of type '{0}'. Please provide config node explicitly for this type.",
            typeof(T));
        return null;
    }

    /// <summary>The node under a key; one with default values when the key is missing or its section cannot be read.</summary>
    public T GetConfigNode<T>(string key) where T : class => GetDeserializedPropertyTree<T>(key);

    /// <inheritdoc cref="GetConfigNode{T}(string)"/>
    public T GetDeserializedPropertyTree<T>(string key) where T : class => (T)GetDeserializedPropertyTree(typeof(T), key);

    /// <inheritdoc cref="GetConfigNode{T}(string)"/>
    public object GetDeserializedPropertyTree(Type type, string key)
    {
        var isMissing = false;
        try
        {
            if (GetPropertyTree(key) is not { } tree)
                isMissing = true;
            else if (GetShared(type, tree) is { } node)
                return node;
        }
        catch (Exception error)
        {
            Log.ErrorFormat(
                "Error while deserializing config for key {0}:\n{1}\n{2}\n{3}. Defaulting values",
                key,
                error.GetType(),
                error.Message,
                error.StackTrace);
        }

        // A section that is there but cannot be read has been reported already, and is not to be announced as missing.
        return GetDefault(type, key, isMissing);
    }

    public override void Update(PropertyTree patch)
    {
        base.Update(patch);
        foreach (var (key, section) in patch.PropertyTrees.ToArray())
        {
            if (Child(key) is { } tree && LiveObject(tree) is { } node)
                Guard.Run(() => NodePatcher.UpdateContents(node, section));
        }
    }

    public override void OnObjectChanged()
    {
        base.OnObjectChanged();
        var whole = LiveObject(this);
        (whole as IContainerUpdateWatcher)?.OwnerContainerUpdated();
        (whole as IPropertyTreeUpdateWatcher)?.OwnerPropertyTreeUpdated();
    }

    public void ClearWeakReferences() => _deserialized.Clear();

    private object? LiveObject(PropertyTree tree) => _deserialized.GetValueOrDefault(tree)?.Target;

    private object? GetShared(Type type, PropertyTree tree)
    {
        var cached = LiveObject(tree);
        if (type.IsInstanceOfType(cached))
            return cached;
        if (cached is not null)
        {
            Log.ErrorFormat(
                "Requested property tree as type '{0}' is incompatible with instance cache (type '{1}'). This error might be caused " +
                "because an incorrect type or property tree key was selected for getting a deserialized property tree from Config.",
                type,
                cached.GetType());
        }

        var node = Deserialize(type, tree);
        _deserialized[tree] = new WeakReference(node);
        return node;
    }

    private static object? Deserialize(Type type, PropertyTree tree)
    {
        try
        {
            return Json.DeserializeFromPropertyTree(type, tree);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Json deserialization exception.\n{0}", error);
            return null;
        }
    }

    private object GetDefault(Type type, string key, bool isMissing)
    {
        if (_defaults.GetValueOrDefault(key)?.Target is { } cached && type.IsInstanceOfType(cached))
            return cached;

        if (isMissing)
            Log.InfoFormat("Could not find property tree data under {0}. Defaulting values!", key);
        var node = ReflectionUtility.CreateInstance(type)!;
        _defaults[key] = new WeakReference(node);
        return node;
    }
}
