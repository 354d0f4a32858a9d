using System.Runtime.CompilerServices;

namespace Engine.Collision;

/// <summary>
/// Every convex shape in one form: the points within <paramref name="Radius"/> of the parallelogram
/// <paramref name="Centre"/> ± <paramref name="U"/> ± <paramref name="V"/>. A circle has no axes, a capsule one, and a box has no radius.
/// </summary>
internal record struct Shape(Vector2 Centre, Vector2 U, Vector2 V, float Radius)
{
    /// <summary>The sine of the angle below which two axes count as parallel.</summary>
    private const float Parallel = 1e-5f;

    private const float Tiny = 1e-6f;

    /// <summary>Squared distances beyond this many times the squared reach are apart however the root is rounded.</summary>
    private const float ClearlyApart = 1.001f;

    public readonly Bounds Bounds
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(Centre, Vector2.Abs(U) + Vector2.Abs(V) + new Vector2(Radius));
    }

    public readonly bool IsPoint => Radius == 0f && IsRound;

    private readonly bool IsRound => U == Vector2.Zero && V == Vector2.Zero;

    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.Zero, Vector2.Zero, radius);

    public static Shape Segment(Vector2 from, Vector2 to, float radius) => new((from + to) / 2f, (to - from) / 2f, Vector2.Zero, radius);

    /// <summary>The ground covered by a shape that has just come <paramref name="travel"/>. A box has no axis to spare for it.</summary>
    public readonly Shape Swept(Vector2 travel) => V == Vector2.Zero ? new(Centre - travel / 2f, travel / 2f, U, Radius) : this;

    public readonly bool Overlaps(in Shape other)
    {
        var offset = Centre - other.Centre;
        var reach = Radius + other.Radius;

        // A circle against a circle, a capsule or a bullet's path is nearly every test there is.
        if (V == Vector2.Zero && other.V == Vector2.Zero && (U == Vector2.Zero || other.U == Vector2.Zero))
            return OffsetFromSegment(offset, U + other.U).LengthSquared() <= reach * reach;
        return GapToHull(offset, [U, V, other.U, other.V], out _) <= reach;
    }

    /// <summary>The shortest move that takes it clear of another shape; zero when it is clear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector2 WayOutOf(in Shape other)
    {
        var offset = Centre - other.Centre;
        if (!IsRound || !other.IsRound)
            return WayOutOfHull(offset, other);

        // Crowds are circles, and most of collision's time goes here. A neighbour whose bounds overlap is often clear all the same,
        // and one clear by more than a rounding error needs no root: the answer below would be zero.
        var reach = Radius + other.Radius;
        if (offset.LengthSquared() > reach * reach * ClearlyApart)
            return Vector2.Zero;

        var distance = Measure(offset, Vector2.UnitX, out var away);
        return away * float.MaxNative(reach - distance, 0f);
    }

    private readonly Vector2 WayOutOfHull(Vector2 offset, in Shape other)
    {
        var depth = Radius + other.Radius - GapToHull(offset, [U, V, other.U, other.V], out var away);
        return away * MathF.Max(depth, 0f);
    }

    /// <summary>
    /// Two shapes are as far apart as their offset is from the hull that all their axes span together. Each axis gives the hull
    /// two opposite sides, of which only the one that faces the offset matters.
    /// </summary>
    /// <param name="away">The unit direction in which the offset leaves the hull soonest.</param>
    /// <returns>The distance from the hull, negative inside it.</returns>
    private static float GapToHull(Vector2 offset, ReadOnlySpan<Vector2> axes, out Vector2 away)
    {
        var nearest = offset;
        var outermost = float.NegativeInfinity;
        away = Vector2.UnitX;
        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < Tiny * Tiny)
                continue;

            var along = Vector2.Normalize(axis);
            var normal = along.Cross(offset) >= 0f ? new Vector2(-along.Y, along.X) : new Vector2(along.Y, -along.X);
            var fromSide = OffsetFromSide(offset, axes, along, normal);
            if (fromSide.LengthSquared() < nearest.LengthSquared())
                nearest = fromSide;

            var height = Vector2.Dot(fromSide, normal);
            if (height > outermost)
                (outermost, away) = (height, normal);
        }

        var isInside = outermost is < -Tiny and > float.NegativeInfinity;
        return isInside ? outermost : Measure(nearest, away, out away);
    }

    /// <summary>The way to a point from the nearest point between minus and plus the axis.</summary>
    private static Vector2 OffsetFromSegment(Vector2 point, Vector2 axis) =>
        point - axis * float.ClampNative(Vector2.Dot(point, axis) / float.MaxNative(axis.LengthSquared(), Tiny * Tiny), -1f, 1f);

    /// <summary>The way to a point from the nearest point of the hull's side that has the given normal.</summary>
    private static Vector2 OffsetFromSide(Vector2 point, ReadOnlySpan<Vector2> axes, Vector2 along, Vector2 normal)
    {
        var halfLength = 0f;
        foreach (var axis in axes)
        {
            var rise = Vector2.Dot(axis, normal);
            var run = MathF.Abs(Vector2.Dot(axis, along));
            if (MathF.Abs(rise) <= Parallel * run)
                halfLength += run;
            else
                point -= rise > 0f ? axis : -axis;
        }

        var beside = Vector2.Dot(point, along);
        return normal * Vector2.Dot(point, normal) + along * (beside - Maths.Clamp(beside, -halfLength, halfLength));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Measure(Vector2 vector, Vector2 fallback, out Vector2 direction)
    {
        var length = vector.Length();
        direction = length > Tiny ? vector / length : fallback;
        return length;
    }
}
