using Property = Halvex.SmartProperty<string>;

namespace Halvex.Serialization;

/// <summary>A JSON document in memory: observable texts as leaves, named sub-trees as inner nodes. Keys are paths.</summary>
public class PropertyTree
{
    public const char ConfigTreeSeparatorChar = '/';

    // Most nodes hold only one kind of member, so each map is made when it is first needed.
    private OrderedDictionary<string, Property>? _properties;
    private OrderedDictionary<string, PropertyTree>? _propertyTrees;
    private bool _disableEvents;

    public event Action? ObjectChanged;

    public OrderedDictionary<string, Property> Properties
    {
        get => _properties ??= [];
        set => _properties = value;
    }

    public OrderedDictionary<string, PropertyTree> PropertyTrees
    {
        get => _propertyTrees ??= [];
        set => _propertyTrees = value;
    }

    /// <summary>The tree stands for an array, and its keys are positions.</summary>
    public bool HasSequentialLayout { get; set; }

    internal int Count => (_properties?.Count ?? 0) + (_propertyTrees?.Count ?? 0);

    public bool ContainsKey(string key) => Accepts(key) && (ContainsPropertyKey(key) || ContainsPropertyTreeKey(key));

    public bool ContainsPropertyKey(string key) => GetProperty(key) is not null;

    public bool ContainsPropertyTreeKey(string key)
    {
        if (!Accepts(key) || _propertyTrees is null)
            return false;

        return Split(key, out var head, out var rest) ? Child(head)?.ContainsPropertyTreeKey(rest) == true : Child(key) is not null;
    }

    public Property? GetProperty(string key)
    {
        if (!Accepts(key))
            return null;
        if (_properties is not null && _properties.TryGetValue(key, out var property))
            return property;

        return Split(key, out var head, out var rest) ? Child(head)?.GetProperty(rest) : null;
    }

    /// <summary>The property at the path, created with every missing level; null only after a reported key clash.</summary>
    public Property? GetProperty(string key, string defaultValue)
    {
        if (!Accepts(key))
            return null;
        if (GetProperty(key) is { } existing)
            return existing;
        if (!Split(key, out var head, out var rest))
            return AddProperty(key, defaultValue);

        if (Child(head) is null)
            AddPropertyTree(head, new PropertyTree());
        return Child(head)?.GetProperty(rest, defaultValue);
    }

    public PropertyTree? GetPropertyTree(string key)
    {
        if (!Accepts(key))
            return null;
        if (Child(key) is { } child)
            return child;
        if (!Split(key, out var head, out var rest))
            return null;
        if (Child(head) is { } parent)
            return parent.GetPropertyTree(rest);

        Log.WarningFormat("Requested path {0} cannot be resolved in property tree ", key);
        return null;
    }

    public Property? AddProperty(string key, string value)
    {
        var property = new Property(value);
        return TryAddProperty(key, property) ? property : null;
    }

    public void AddProperty(string key, Property property) => TryAddProperty(key, property);

    public Property? AddOrUpdateProperty(string key, string value)
    {
        if (!Accepts(key))
            return null;
        if (GetProperty(key) is not { } existing)
            return AddProperty(key, value);

        existing.Value = value;
        NotifyChanged();
        return existing;
    }

    public void AddPropertyTree(string key, PropertyTree tree)
    {
        if (!Accepts(key))
            return;

        if (!ContainsPropertyKey(key) && PropertyTrees.TryAdd(key, tree))
            NotifyChanged();
        else
            Exceptions.Throw(new ArgumentException($"A property tree with the same key '{key}' already exists in the property tree."));
    }

    public bool RemoveProperty(string key) => Remove(_properties, key);

    public bool RemovePropertyTree(string key) => Remove(_propertyTrees, key);

    /// <summary>Merges a partial tree into this one, adopting its new nodes. Listeners hear of it once this level is whole.</summary>
    public virtual void Update(PropertyTree patch)
    {
        List<(Property Property, string Previous)> changes = [];
        _disableEvents = true;
        try
        {
            foreach (var (key, tree) in patch.PropertyTrees.ToArray())
                MergeTree(key, tree);
            foreach (var (key, property) in patch.Properties.ToArray())
                MergeProperty(key, property, changes);
        }
        finally
        {
            _disableEvents = false;
        }

        foreach (var (property, previous) in changes)
            property.SendUpdateEvent(previous);
        OnObjectChanged();
    }

    public virtual void OnObjectChanged() => ObjectChanged?.Invoke();

    /// <summary>An array's elements by position; an object's properties, then its sub-trees.</summary>
    internal IEnumerable<TreeEntry> Entries() =>
        HasSequentialLayout ? StoredEntries().OrderBy(entry => entry.Position) : StoredEntries();

    /// <summary>The sub-tree of exactly this name, without reading the name as a path.</summary>
    internal PropertyTree? Child(string name) => _propertyTrees?.GetValueOrDefault(name);

    private IEnumerable<TreeEntry> StoredEntries()
    {
        foreach (var (key, property) in Properties)
            yield return new TreeEntry(key, property, null);
        foreach (var (key, tree) in PropertyTrees)
            yield return new TreeEntry(key, null, tree);
    }

    private void MergeTree(string key, PropertyTree patch)
    {
        if (GetPropertyTree(key) is { } existing)
        {
            existing.Update(patch);
            return;
        }

        RemoveProperty(key);
        AddPropertyTree(key, patch);
    }

    private void MergeProperty(string key, Property patch, List<(Property, string)> changes)
    {
        if (GetProperty(key) is { } existing)
        {
            var previous = existing.Value;
            if (existing.Update(patch.Value))
                changes.Add((existing, previous));
        }
        else if (patch.Value != JsonProperty.NullText && (Child(key) is not null || ContainsPropertyTreeKey(key)))
        {
            Log.Warning("The change from PropertyTree to Property is not supported for values other than 'null'!");
        }
        else
        {
            RemovePropertyTree(key);
            AddProperty(key, patch);
        }
    }

    private bool TryAddProperty(string key, Property property)
    {
        if (!Accepts(key))
            return false;
        if (Child(key) is not null || ContainsPropertyTreeKey(key) || !Properties.TryAdd(key, property))
        {
            Exceptions.Throw(new ArgumentException(
                $"A property with the same key '{key}' already exists in the property tree. " +
                "Consider using AddOrUpdateProperty method if you want different behaviour."));
            return false;
        }

        NotifyChanged();
        return true;
    }

    private bool Remove<T>(OrderedDictionary<string, T>? map, string key)
    {
        if (!Accepts(key) || map?.Remove(key) != true)
            return false;

        NotifyChanged();
        return true;
    }

    private void NotifyChanged()
    {
        if (!_disableEvents)
            OnObjectChanged();
    }

    private static bool Accepts(string? key)
    {
        if (key is null)
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
        return key is not null;
    }

    private static bool Split(string key, out string head, out string rest)
    {
        var at = key.IndexOf(ConfigTreeSeparatorChar);
        (head, rest) = at < 0 ? (key, "") : (key[..at], key[(at + 1)..]);
        return at >= 0;
    }
}
