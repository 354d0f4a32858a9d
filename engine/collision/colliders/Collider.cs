using System.Runtime.CompilerServices;

namespace Engine.Collision;

/// <summary>An outline that follows its object's position, rotation and scale. At scale 0 it touches nothing.</summary>
public abstract class Collider : Component
{
    internal const uint NoTicket = 0;

    private Shape _shape;
    private Vector2 _shift;

    /// <summary>The outline's centre, in local units.</summary>
    [Authored] public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps; anything else is solid.</summary>
    [Authored] public bool IsTrigger { get; set; } = true;

    /// <summary>New at each enabling, so that a contact cannot outlast being switched off.</summary>
    internal uint Ticket { get; set; }

    internal ColliderGroup? Group { get; set; }

    /// <summary>Its index in <see cref="Group"/>.</summary>
    internal int Slot { get; set; }

    internal Body? Body { get; private set; }

    internal IContactListener? Listener { get; private set; }

    /// <summary>The convex pieces of the outline in the world, as last placed.</summary>
    private protected virtual ReadOnlySpan<Shape> Pieces => new(in _shape);

    protected override void OnEnabled() => Physics.Add(this);

    protected override void OnDisabled() => ColliderRegistry.Remove(this);

    /// <summary>Finds the body and the listener that it belongs to.</summary>
    internal ColliderRole Bind()
    {
        Body = GetInParents<Body>();
        Listener = GetInParents<IContactListener>();
        return IsTrigger ? ColliderRole.Trigger : Body is null ? ColliderRole.Obstacle : ColliderRole.Pushable;
    }

    /// <summary>Brings the outline to where the object is now. False if there is nothing to touch.</summary>
    internal bool TryPlace(out Bounds bounds)
    {
        ref readonly var toWorld = ref Owner.LocalToWorld;
        _shape = Place(toWorld);
        var hasSubstance = toWorld.GetDeterminant() != 0f && !_shape.IsPoint;
        if (IsTrigger && Body is not null && Body.Travel != Vector2.Zero)
            _shape = _shape.Swept(Body.Travel);

        // A placement that is not a number would put the collider outside every cell of the grid.
        bounds = _shape.Bounds;
        var corner = bounds.Max;
        return hasSubstance && float.IsFinite(corner.X + corner.Y);
    }

    internal bool Touches(Collider other)
    {
        foreach (ref readonly var piece in other.Pieces)
        {
            if (Touches(piece))
                return true;
        }

        return false;
    }

    internal bool Touches(in Shape shape)
    {
        foreach (ref readonly var piece in Pieces)
        {
            if (piece.Overlaps(shape))
                return true;
        }

        return false;
    }

    /// <summary>The shortest move that takes it out of its deepest overlap with another collider; zero when it is clear.</summary>
    internal Vector2 WayOutOf(Collider other)
    {
        if (other is not EdgeCollider)
            return _shape.WayOutOf(other._shape);

        var longest = Vector2.Zero;
        foreach (ref readonly var piece in other.Pieces)
        {
            var way = _shape.WayOutOf(piece);
            if (way.LengthSquared() > longest.LengthSquared())
                longest = way;
        }

        return longest;
    }

    /// <summary>Moves the placed outline alone. The body follows once, in <see cref="PassShiftToBody"/>.</summary>
    internal void Shift(Vector2 offset)
    {
        _shape.Centre += offset;
        _shift += offset;
    }

    internal void PassShiftToBody()
    {
        if (_shift != Vector2.Zero)
            Body?.MoveBy(_shift);
        _shift = Vector2.Zero;
    }

    /// <summary>One convex shape in the world that covers the whole outline.</summary>
    private protected abstract Shape Place(in Matrix3x2 toWorld);

    /// <summary>Round things stay round under an uneven scale, and take the larger one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected static float LargerScale(in Matrix3x2 toWorld) =>
        MathF.Sqrt(float.MaxNative(toWorld.X.LengthSquared(), toWorld.Y.LengthSquared()));
}
