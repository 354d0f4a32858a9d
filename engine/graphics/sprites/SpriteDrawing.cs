namespace Engine.Graphics;

/// <summary>The ways to draw a sprite. An area is the local rectangle that the whole sprite, margins included, would fill.</summary>
public static class SpriteDrawing
{
    private const float DegreesPerCorner = 90f;
    private const int MaxTilesPerSide = 256;

    /// <summary>At its own size in world units, around its pivot.</summary>
    public static void Sprite(this DrawList list, Sprite sprite, in Matrix3x2 placement, in Paint paint) =>
        list.Quad(sprite.Texture, sprite.VisibleBounds, sprite.Uv, placement, paint);

    /// <summary>Stretched over an area.</summary>
    public static void Sprite(this DrawList list, Sprite sprite, Rect area, in Matrix3x2 placement, in Paint paint) =>
        list.Quad(sprite.Texture, Within(area, sprite.Visible), sprite.Uv, placement, paint);

    /// <summary>Stretched over an area, showing only a part: fractions of it from the bottom left, as for a bar that fills.</summary>
    public static void SpritePart(this DrawList list, Sprite sprite, Rect area, Rect part, in Matrix3x2 placement, in Paint paint) =>
        list.Piece(sprite, part, Within(area, part), placement, paint);

    /// <summary>As a nine-slice. Borders shrink when the area is too small for them.</summary>
    /// <param name="borderScale">Local units to one pixel of the border: 1 in the UI, 1 / pixels per unit in the world.</param>
    public static void Sliced(this DrawList list, Sprite sprite, Rect area, float borderScale, in Matrix3x2 placement, in Paint paint)
    {
        if (area.IsEmpty)
            return;

        Vector2 low = new(sprite.Border.Left, sprite.Border.Bottom), high = new(sprite.Border.Right, sprite.Border.Top);
        var scale = Vector2.Min(new Vector2(borderScale), area.Size / (low + high));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = Cell(from, column, row);
                var target = Cell(to, column, row);
                list.Quad(sprite.Texture, target, UvOf(sprite, source), placement, paint);
            }
        }
    }

    /// <summary>Repeated over an area from its bottom left.</summary>
    /// <param name="offset">How far the pattern is scrolled, in tiles.</param>
    public static void Tiled(
        this DrawList list, Sprite sprite, Rect area, Vector2 tileSize, Vector2 offset, in Matrix3x2 placement, in Paint paint)
    {
        if (!Vector2.GreaterThanAll(tileSize, Vector2.Zero) || !Matrix3x2.Invert(placement, out var toLocal))
            return;

        var shown = area.Intersect(list.VisibleArea.Transform(toLocal));
        var origin = area.Min - offset * tileSize;
        var first = Vector2.Round((shown.Min - origin) / tileSize, MidpointRounding.ToNegativeInfinity);
        var count = Vector2.Min((shown.Max - origin) / tileSize - first, new Vector2(MaxTilesPerSide));
        for (var row = 0; row < count.Y; row++)
        {
            for (var column = 0; column < count.X; column++)
            {
                var tile = new Rect(origin + (first + new Vector2(column, row)) * tileSize, tileSize);
                var target = tile.Intersect(area);
                list.Piece(sprite, FractionOf(tile, target), target, placement, paint);
            }
        }
    }

    /// <summary>A slice of a pie around the area's middle.</summary>
    /// <param name="start">Degrees counter-clockwise from the x axis; 90 is the top.</param>
    /// <param name="sweep">Degrees; negative goes clockwise.</param>
    public static void Radial(
        this DrawList list, Sprite sprite, Rect area, float start, float sweep, in Matrix3x2 placement, in Paint paint)
    {
        var end = start + Maths.Clamp(sweep, -360f, 360f);
        var (from, to) = (MathF.Min(start, end), MathF.Max(start, end));
        var shown = Within(area, sprite.Visible);
        var hub = Vector2.Clamp(FractionOf(sprite.Visible, new Rect(0.5f, 0.5f, 0, 0)).Min, Vector2.Zero, Vector2.One);
        var hubVertex = CornerAt(sprite, shown, hub, placement);

        // Each triangle ends at a corner of the stored part or at the end of the slice, so none reaches outside it.
        while (from < to)
        {
            var next = MathF.Min(to, from + DegreesToNextCorner(sprite.Visible, hub, from));
            var a = CornerAt(sprite, shown, RimPoint(sprite.Visible, hub, from), placement);
            var b = CornerAt(sprite, shown, RimPoint(sprite.Visible, hub, next), placement);
            list.Triangle(sprite.Texture, hubVertex, a, b, paint);
            from = next;
        }
    }

    private static float DegreesToNextCorner(Rect visible, Vector2 hub, float angle)
    {
        const float alreadyThere = 0.01f;
        var nearest = DegreesPerCorner;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
        {
            var turn = Maths.Wrap(((corner - hub) * visible.Size).Angle() - angle, 360f);
            if (turn > alreadyThere)
                nearest = MathF.Min(nearest, turn);
        }

        return nearest;
    }

    private static Vector2 RimPoint(Rect visible, Vector2 hub, float angle)
    {
        var direction = Maths.Direction(angle) / visible.Size;
        var room = new Vector2(direction.X > 0 ? 1 - hub.X : hub.X, direction.Y > 0 ? 1 - hub.Y : hub.Y) / Vector2.Abs(direction);
        return hub + direction * float.MinNumber(room.X, room.Y);
    }

    private static Vertex CornerAt(Sprite sprite, Rect shown, Vector2 fraction, in Matrix3x2 placement) =>
        new(Vector2.Transform(shown.Min + fraction * shown.Size, placement), sprite.UvAt(fraction.X, fraction.Y), Color.White);

    /// <summary>Shows <paramref name="source"/> (fractions of the sprite) on <paramref name="target"/>, leaving out the margins.</summary>
    private static void Piece(this DrawList list, Sprite sprite, Rect source, Rect target, in Matrix3x2 placement, in Paint paint)
    {
        var stored = source.Intersect(sprite.Visible);
        if (!stored.IsEmpty)
            list.Quad(sprite.Texture, Within(target, FractionOf(source, stored)), UvOf(sprite, stored), placement, paint);
    }

    private static Rect UvOf(Sprite sprite, Rect source)
    {
        var part = FractionOf(sprite.Visible, source);
        return new Rect(sprite.UvAt(part.X, part.Y + part.Height), part.Size * sprite.Uv.Size);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.FromCorners(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    private static Rect Within(Rect area, Rect fraction) => new(area.Min + fraction.Min * area.Size, fraction.Size * area.Size);

    private static Rect FractionOf(Rect area, Rect part) => new((part.Min - area.Min) / area.Size, part.Size / area.Size);
}
