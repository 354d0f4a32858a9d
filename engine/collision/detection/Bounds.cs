namespace Engine.Collision;

/// <summary>An upright box around a shape, for cheap rejection.</summary>
internal readonly record struct Bounds(Vector2 Centre, Vector2 Reach)
{
    public Vector2 Min => Centre - Reach;

    public Vector2 Max => Centre + Reach;

    public bool Overlaps(in Bounds other)
    {
        var gap = Vector2.Abs(Centre - other.Centre) - Reach - other.Reach;
        return (gap.X <= 0f) & (gap.Y <= 0f);
    }
}
