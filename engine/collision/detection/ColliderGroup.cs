using System.Runtime.InteropServices;

namespace Engine.Collision;

/// <summary>What a collider does when it overlaps another.</summary>
internal enum ColliderRole
{
    Trigger,
    Pushable,
    Obstacle,
}

/// <summary>
/// The running colliders of one layer and one role. Searching group against group means that colliders which cannot meet, such as the
/// several of each member of a crowd, are never compared.
/// </summary>
internal sealed class ColliderGroup(Layer layer, ColliderRole role)
{
    private static readonly Grid Grid = new();

    private readonly List<Collider> _members = [];
    private readonly List<Collider> _placed = [];
    private readonly List<Bounds> _bounds = [];

    public Layer Layer => layer;

    public ColliderRole Role => role;

    public ReadOnlySpan<Collider> Members => CollectionsMarshal.AsSpan(_members);

    /// <summary>Whether the members may have moved since their shapes were last placed.</summary>
    public bool IsStale { get; set; }

    public void Add(Collider collider)
    {
        (collider.Group, collider.Slot) = (this, _members.Count);
        _members.Add(collider);
    }

    public void Remove(Collider collider)
    {
        var last = _members[^1];
        _members[collider.Slot] = last;
        last.Slot = collider.Slot;
        _members.RemoveAt(_members.Count - 1);
        collider.Group = null;
    }

    /// <summary>Adds the pairs of colliders, one of this group and one of the other, whose bounds overlap.</summary>
    public void FindPairs(ColliderGroup other, List<(Collider, Collider)> pairs)
    {
        if (_members.Count == 0 || other._members.Count == 0)
            return;

        PlaceMembers();
        other.PlaceMembers();
        var (few, many) = _placed.Count <= other._placed.Count ? (this, other) : (other, this);
        foreach (var (seeker, found) in Grid.FindPairs(few._bounds, many._bounds))
        {
            var (a, b) = (few._placed[seeker], many._placed[found]);
            if (a.Body is null || a.Body != b.Body)
                pairs.Add(few == this ? (a, b) : (b, a));
        }
    }

    private void PlaceMembers()
    {
        if (!IsStale)
            return;

        IsStale = false;
        _placed.Clear();
        _bounds.Clear();
        foreach (var collider in Members)
        {
            if (!collider.TryPlace(out var bounds))
                continue;

            _placed.Add(collider);
            _bounds.Add(bounds);
        }
    }
}
