namespace Engine.Graphics;

/// <summary>A band along the way that its object has come. It starts at the object.</summary>
public sealed class TrailRibbon : RibbonRenderer
{
    /// <summary>Oldest first. The last one rides with the object until it is far enough from the one before.</summary>
    private readonly List<(Vector2 Point, float Born)> _marks = [];

    /// <summary>Seconds of game time that a point lives.</summary>
    [Authored] public float Time { get; set; } = 0.3f;

    /// <summary>World units between two points.</summary>
    [Authored] public float MinDistance { get; set; } = 0.1f;

    [Authored] public bool Emitting { get; set; } = true;

    public int PointCount => _marks.Count;

    protected override int JointCount => _marks.Count;

    /// <summary>A point in the world, oldest first.</summary>
    public Vector2 GetPoint(int index) => _marks[index].Point;

    public void Clear() => _marks.Clear();

    protected override Vector2 WorldPoint(int index) => _marks[^(index + 1)].Point;

    protected override void OnEnabled() => Clear();

    protected override void OnLateFrame()
    {
        var expired = 0;
        while (expired < _marks.Count && Clock.Time - _marks[expired].Born > Time)
            expired++;
        _marks.RemoveRange(0, expired);

        var here = Owner.Position2D;
        if (!Emitting || (_marks is [.., var head] && head.Point == here))
            return;
        if (_marks is [.., var fixedMark, var rider] && Vector2.Distance(fixedMark.Point, rider.Point) < MinDistance)
            _marks.RemoveAt(_marks.Count - 1);
        _marks.Add((here, Clock.Time));
    }
}
