using System.Runtime.InteropServices;

namespace Engine.Collision;

/// <summary>Keeps every running collider in its <see cref="ColliderGroup"/>.</summary>
internal sealed class ColliderRegistry
{
    private readonly List<ColliderGroup> _groups = [];

    /// <summary>Colliders wait here until they are first needed, by when their object is fully built and placed.</summary>
    private readonly List<Collider> _arrivals = [];

    private uint _lastTicket;

    public void Add(Collider collider)
    {
        collider.Ticket = ++_lastTicket;
        _arrivals.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        collider.Ticket = Collider.NoTicket;
        collider.Group?.Remove(collider);
    }

    /// <summary>The groups as the scene stands now.</summary>
    public ReadOnlySpan<ColliderGroup> Survey()
    {
        foreach (var collider in _arrivals)
        {
            if (collider.Ticket != Collider.NoTicket && collider.Group is null)
                GroupOf(collider.Owner.Layer, collider.Bind()).Add(collider);
        }

        _arrivals.Clear();
        foreach (var group in _groups)
            group.IsStale = true;
        return CollectionsMarshal.AsSpan(_groups);
    }

    private ColliderGroup GroupOf(Layer layer, ColliderRole role)
    {
        foreach (var group in _groups)
        {
            if (group.Layer == layer && group.Role == role)
                return group;
        }

        _groups.Add(new ColliderGroup(layer, role));
        return _groups[^1];
    }
}
