namespace Engine.Collision;

/// <summary>
/// Every convex shape in one form: the points within <paramref name="Radius"/> of the parallelogram
/// <paramref name="Centre"/> ± <paramref name="U"/> ± <paramref name="V"/>. A circle has no axes, a capsule one, and a box has no radius.
/// </summary>
internal readonly record struct Shape(Vector2 Centre, Vector2 U, Vector2 V, float Radius)
{
    /// <summary>The sine of the angle below which two axes count as parallel.</summary>
    private const float Parallel = 1e-5f;

    private const float Tiny = 1e-6f;

    public Bounds Bounds => new(Centre, Vector2.Abs(U) + Vector2.Abs(V) + new Vector2(Radius));

    public bool IsPoint => Radius == 0f && IsRound;

    private bool IsRound => U == Vector2.Zero && V == Vector2.Zero;

    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.Zero, Vector2.Zero, radius);

    public static Shape Segment(Vector2 from, Vector2 to, float radius) => new((from + to) / 2f, (to - from) / 2f, Vector2.Zero, radius);

    /// <summary>The ground covered by a shape that has just come <paramref name="travel"/>. A box has no axis to spare for it.</summary>
    public Shape Swept(Vector2 travel) => V == Vector2.Zero ? new(Centre - travel / 2f, U, travel / 2f, Radius) : this;

    public bool Overlaps(in Shape other) => GapTo(other, out _) <= 0f;

    /// <summary>The distance to another shape, negative by the depth of an overlap.</summary>
    /// <param name="away">The unit direction in which this shape gets clear of the other soonest.</param>
    public float GapTo(in Shape other, out Vector2 away)
    {
        var offset = Centre - other.Centre;
        var gap = IsRound && other.IsRound ? Measure(offset, Vector2.UnitX, out away) : GapToHull(offset, [U, V, other.U, other.V], out away);
        return gap - Radius - other.Radius;
    }

    /// <summary>
    /// Two shapes are as far apart as their offset is from the hull that all their axes span together. Each axis gives the hull
    /// two opposite sides, of which only the one that faces the offset matters.
    /// </summary>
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

    private static float Measure(Vector2 vector, Vector2 fallback, out Vector2 direction)
    {
        var length = vector.Length();
        direction = length > Tiny ? vector / length : fallback;
        return length;
    }
}
