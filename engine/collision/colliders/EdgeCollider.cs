/*
 * Turns the chain's local corners into one world-space capsule per line, rebuilt by each Place and
 * read through Pieces, while Place itself returns a single rounded box around them all.
 */
using System.Runtime.InteropServices;

namespace Engine.Collision;

/// <summary>An open chain of straight lines.</summary>
public sealed class EdgeCollider : Collider
{
    private readonly List<Shape> _segments = [];

    /// <summary>The corners of the chain, in local units.</summary>
    [Authored] private List<Vector2> _points = [];

    /// <summary>Half the thickness of the lines, in local units.</summary>
    [Authored] public float Radius { get; set; }

    private protected override ReadOnlySpan<Shape> Pieces => CollectionsMarshal.AsSpan(_segments);

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    private protected override Shape Place(in Matrix3x2 toWorld)
    {
        _segments.Clear();
        // Fewer than two corners make no line, so the pieces stay empty and the shape is a default
        // one.
        if (_points.Count < 2)
            return default;

        var radius = Radius * LargerScale(toWorld);
        var from = Vector2.Transform(_points[0] + Offset, toWorld);
        var (min, max) = (from, from);
        for (var i = 1; i < _points.Count; i++)
        {
            var to = Vector2.Transform(_points[i] + Offset, toWorld);
            _segments.Add(Shape.Segment(from, to, radius));
            (min, max, from) = (Vector2.Min(min, to), Vector2.Max(max, to), to);
        }

        // Corners (0,0), (4,0) and (4,2) give a reach of (2,1), hence centre (2,1) with axes (2,0)
        // and (0,1).
        var reach = (max - min) / 2f;
        return new Shape(min + reach, reach * Vector2.UnitX, reach * Vector2.UnitY, radius);
    }
}
