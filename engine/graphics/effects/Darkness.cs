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

    /// <summary>The shade at each corner along the lower and the upper edge of the row being drawn.</summary>
    private float[] _below = [], _above = [];

    public Darkness() => (Layer, Color) = (DrawLayer.Darkness, Color.Black.WithAlpha(0.8f));

    /// <summary>In world units, centred on the object.</summary>
    [Authored, Required] public Vector2 Size { get; set; }

    /// <summary>The width of a hole's edge, as a share of the sheet's width.</summary>
    [Authored] public float Softness { get; set; } = 0.1f;

    private Rect Sheet => Rect.Around(Vector2.Zero, Size).Transform(Owner.LocalToWorld);

    public void SetHole(int slot, LightHole hole) => _holes[slot] = hole;

    public Vector2 ToSheet(Vector2 worldPoint) => (worldPoint - Sheet.Min) / Sheet.Size;

    /// <summary>The share of the darkness that is left at a point of the world.</summary>
    public float ShadeAt(Vector2 worldPoint)
    {
        Span<float> shade = [0f];
        ShadeLine(shade, new Rect(worldPoint, Vector2.Zero), worldPoint.Y, Sheet);
        return shade[0];
    }

    protected override void Draw(DrawList list)
    {
        var sheet = Sheet;
        var visible = list.VisibleArea;

        // The mesh is anchored in the world, or the holes' edges would shimmer as the camera moves.
        var corner = Vector2.Round(visible.Min / Cell, MidpointRounding.ToNegativeInfinity) * Cell;
        var area = Rect.FromCorners(corner, visible.Max).Intersect(sheet);
        if (area.IsEmpty)
            return;

        var corners = Maths.Ceiling(area.Width / Cell) + 1;
        if (_below.Length < corners)
            (_below, _above) = (new float[corners], new float[corners]);
        ShadeLine(_above.AsSpan(0, corners), area, area.Y, sheet);
        for (var bottom = area.Y; bottom < area.Max.Y; bottom += Cell)
        {
            var top = MathF.Min(bottom + Cell, area.Max.Y);
            (_below, _above) = (_above, _below);
            ShadeLine(_above.AsSpan(0, corners), area, top, sheet);
            DrawRow(list, area, corners, bottom, top);
        }
    }

    private static float CornerX(Rect area, int index) => float.MinNative(area.X + index * Cell, area.X + area.Width);

    private void DrawRow(DrawList list, Rect area, int corners, float bottom, float top)
    {
        for (int left = 0, right = 1; right < corners; right++)
        {
            // Evenly shaded cells, which most are, join into one quad.
            if (right + 1 < corners && IsSameShade(left, right) && IsSameShade(right, right + 1))
                continue;
            list.Quad(null, At(left, bottom, _below), At(right, bottom, _below), At(right, top, _above), At(left, top, _above), Color);
            left = right;
        }

        Vertex At(int index, float y, float[] shades) => new(new Vector2(CornerX(area, index), y), Color.White.WithAlpha(shades[index]));
    }

    private bool IsSameShade(int corner, int other) => _below[corner] == _below[other] && _above[corner] == _above[other];

    /// <summary>Works out the shade at each of the area's corners along one level line.</summary>
    private void ShadeLine(Span<float> shades, Rect area, float y, Rect sheet)
    {
        shades.Fill(1f);
        var edge = MathF.Max(Softness * sheet.Width, float.Epsilon);
        foreach (var hole in _holes)
        {
            var (centre, reach) = (sheet.Min + hole.Position * sheet.Size, (hole.Radius + Softness) * sheet.Width);
            if (hole.Intensity == 0f || MathF.Abs(y - centre.Y) >= reach)
                continue;
            for (var i = 0; i < shades.Length; i++)
            {
                var lit = float.ClampNative((reach - Vector2.Distance(new Vector2(CornerX(area, i), y), centre)) / edge, 0f, 1f);
                shades[i] *= 1f - hole.Intensity * lit * lit * (3f - 2f * lit);
            }
        }
    }
}
