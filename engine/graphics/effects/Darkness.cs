namespace Engine.Graphics;

/// <summary>A hole in a <see cref="Darkness"/>.</summary>
/// <param name="Position">From (0, 0) at the sheet's bottom left to (1, 1) at its top right.</param>
/// <param name="Radius">Of the fully lit part, as a share of the sheet's width.</param>
/// <param name="Intensity">How much of the darkness it takes away, from 0 to 1.</param>
public readonly record struct LightHole(Vector2 Position, float Radius, float Intensity);

/// <summary>A sheet of shadow with soft holes of light. It is a mesh shaded at its corners, so it needs no shader.</summary>
public sealed class Darkness : Renderer
{
    public const int MaxHoles = 4;

    /// <summary>The mesh's cell, in world units.</summary>
    private const float Cell = 0.4f;

    private readonly LightHole[] _holes = new LightHole[MaxHoles];

    public Darkness() => (Layer, Color) = (SortingLayer.Darkness, Color.Black.WithAlpha(0.8f));

    /// <summary>In world units, centred on the object.</summary>
    [Authored, Required] public Vector2 Size { get; set; }

    /// <summary>The width of a hole's edge, as a share of the sheet's width.</summary>
    [Authored] public float Softness { get; set; } = 0.1f;

    private Rect Sheet => Rect.Around(Vector2.Zero, Size).Transform(Owner.LocalToWorld);

    public void SetHole(int slot, LightHole hole) => _holes[slot] = hole;

    public Vector2 ToSheet(Vector2 worldPoint) => (worldPoint - Sheet.Min) / Sheet.Size;

    /// <summary>The share of the darkness that is left at a point of the world.</summary>
    public float ShadeAt(Vector2 worldPoint) => ShadeAt(worldPoint, Sheet);

    protected override void Draw(DrawList list)
    {
        var sheet = Sheet;
        var visible = list.VisibleArea;

        // The mesh is anchored in the world, or the holes' edges would shimmer as the camera moves.
        var corner = Vector2.Round(visible.Min / Cell, MidpointRounding.ToNegativeInfinity) * Cell;
        var area = Rect.FromCorners(corner, visible.Max).Intersect(sheet);
        for (var bottom = area.Y; bottom < area.Max.Y; bottom += Cell)
            DrawRow(list, sheet, area with { Y = bottom }, MathF.Min(bottom + Cell, area.Max.Y));
    }

    private void DrawRow(DrawList list, Rect sheet, Rect row, float top)
    {
        var left = EdgeAt(row.X);
        var right = EdgeAt(row.X + Cell);
        while (left.Low.Position.X < row.Max.X)
        {
            // Evenly shaded cells, which most are, join into one quad.
            var next = EdgeAt(right.Low.Position.X + Cell);
            if (right.Low.Position.X >= row.Max.X || !IsSameShade(left, right) || !IsSameShade(right, next))
            {
                list.Quad(null, left.Low, right.Low, right.High, left.High, Color);
                left = right;
            }

            right = next;
        }

        (Vertex Low, Vertex High) EdgeAt(float x) => (CornerAt(x, row.Y), CornerAt(x, top));

        Vertex CornerAt(float x, float y)
        {
            var point = new Vector2(MathF.Min(x, row.Max.X), y);
            return new Vertex(point, Color.White.WithAlpha(ShadeAt(point, sheet)));
        }
    }

    private static bool IsSameShade(in (Vertex Low, Vertex High) a, in (Vertex Low, Vertex High) b) =>
        a.Low.Color.A == b.Low.Color.A && a.High.Color.A == b.High.Color.A;

    private float ShadeAt(Vector2 point, Rect sheet)
    {
        var shade = 1f;
        foreach (var hole in _holes)
        {
            var distance = Vector2.Distance(point, sheet.Min + hole.Position * sheet.Size) / sheet.Width;
            var lit = Maths.Clamp01((hole.Radius + Softness - distance) / MathF.Max(Softness, float.Epsilon));
            shade *= 1f - hole.Intensity * lit * lit * (3f - 2f * lit);
        }

        return shade;
    }
}
