namespace Engine.UI;

/// <summary>Pixels along the edges of a rectangle: one number, [sides, top and bottom], or [left, top, right, bottom].</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom) : IReadable<Margins>
{
    /// <summary>The room they take together on each axis.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Vector2 BottomLeft => new(Left, Bottom);

    public static Margins Read(ContentNode node) => node.Items switch
    {
        [var all] => new Margins(all.Number, all.Number, all.Number, all.Number),
        [var x, var y] => new Margins(x.Number, y.Number, x.Number, y.Number),
        [var left, var top, var right, var bottom] => new Margins(left.Number, top.Number, right.Number, bottom.Number),
        _ => throw node.Error("expected one, two or four numbers"),
    };

    public Rect Shrink(Rect area) => new(area.Min + BottomLeft, area.Size - Size);
}
