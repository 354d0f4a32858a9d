namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first match on this object or on its nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if ((includeInactive || child.IsSwitchedOn) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this object and, depth first, below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        CollectInChildren(matches, includeInactive);
        return matches;
    }

    /// <summary><see cref="GetAllInChildren{T}"/>, appended to the caller's list.</summary>
    public void CollectInChildren<T>(List<T> matches, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.IsSwitchedOn)
                child.CollectInChildren(matches, includeInactive);
        }
    }

    /// <summary>Follows a path of child names, such as "Panel/Title".</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The first object of that name below this one, depth first, active or not.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Every object of the tree, nearest first: this one's subtree level by level, then the rest of each ancestor's.</summary>
    public IEnumerable<SceneObject> Neighbourhood()
    {
        var queue = new Queue<SceneObject>();
        for (SceneObject? scope = this, searched = null; scope is not null; searched = scope, scope = scope.Parent)
        {
            queue.Enqueue(scope);
            while (queue.TryDequeue(out var node))
            {
                yield return node;
                foreach (var child in node._children)
                {
                    if (child != searched)
                        queue.Enqueue(child);
                }
            }
        }
    }
}
