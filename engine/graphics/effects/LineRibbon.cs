using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>A band through given points: a beam, a bolt, a rope.</summary>
public sealed class LineRibbon : RibbonRenderer
{
    [Authored] private List<Vector2> _points = [Vector2.Zero, Vector2.Zero];

    /// <summary>Whether the points lie in the world, and not in the object's own space.</summary>
    [Authored] public bool WorldSpace { get; set; } = true;

    /// <summary>Points that are added must be set before they are drawn.</summary>
    public int PointCount
    {
        get => _points.Count;
        set => CollectionsMarshal.SetCount(_points, value);
    }

    protected override int JointCount => _points.Count;

    public Vector2 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector2 point) => _points[index] = point;

    protected override Vector2 WorldPoint(int index) => WorldSpace ? _points[index] : Owner.ToWorld(_points[index]);
}
