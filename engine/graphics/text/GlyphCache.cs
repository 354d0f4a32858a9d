namespace Engine.Graphics;

/// <summary>A glyph on the cache's texture; its area is in ems from the pen.</summary>
internal readonly record struct CachedGlyph(Texture Texture, Rect Area, Rect Uv);

/// <summary>Cuts glyphs from their distance fields at the size they have in real pixels, and keeps them on one texture.</summary>
internal static class GlyphCache
{
    private const int PageSide = 2048;
    private const int WhiteSide = 2;
    private const float LargestEm = 160f;
    private const float SizeStepsPerDoubling = 8f;
    private const float OutlineStepsPerEm = 64f;
    private const float WidestOutline = (FontFile.FieldReach - 2f) / FontFile.FieldEm;

    /// <summary>
    /// Up to this size in pixels, glyphs are cut at exactly their size; above it in steps, so that growing text reuses them.
    /// </summary>
    private const float LargestExactEm = 28f;

    /// <summary>Small glyphs are cut twice as wide, which keeps them crisp between two pixel columns.</summary>
    private const float SmallGlyphWidening = 2f;

    private static readonly Dictionary<Key, CachedGlyph> Glyphs = [];
    private static Texture _page = StartPage();
    private static int _x, _y, _shelfHeight;
    private static (float Em, float Outline) _asked = (float.NaN, 0f), _rounded;

    /// <param name="em">The font size in real pixels.</param>
    /// <param name="outline">How far to grow the glyph, in ems.</param>
    public static CachedGlyph Get(Font font, in GlyphShape shape, float em, float outline)
    {
        // The letters of a label come one after another, so the rounding is mostly known already.
        if (_asked != (em, outline))
            (_asked, _rounded) = ((em, outline), (RoundSize(em), RoundOutline(outline)));
        (em, outline) = _rounded;

        var key = new Key(font, shape.Character, em, outline);
        if (Glyphs.TryGetValue(key, out var glyph))
            return glyph;

        glyph = Cut(font, shape, em, outline);
        return Glyphs[key] = glyph;
    }

    private static float RoundSize(float em) => em <= LargestExactEm
        ? MathF.Max(1f, MathF.Round(em * 2) / 2)
        : MathF.Min(LargestEm, float.Exp2(MathF.Ceiling(MathF.Log2(em) * SizeStepsPerDoubling) / SizeStepsPerDoubling));

    private static float RoundOutline(float outline) =>
        MathF.Min(WidestOutline, MathF.Ceiling(outline * OutlineStepsPerEm) / OutlineStepsPerEm);

    private static CachedGlyph Cut(Font font, in GlyphShape shape, float em, float outline)
    {
        var scale = new Vector2(em <= LargestExactEm ? SmallGlyphWidening : 1f, 1f) * em / FontFile.FieldEm;
        var growth = outline * FontFile.FieldEm;
        var unused = FontFile.FieldReach - growth;
        var left = Maths.Floor((shape.Left + unused) * scale.X) - 1;
        var top = Maths.Ceiling((shape.Top - unused) * scale.Y) + 1;
        var width = Maths.Ceiling((shape.Left + shape.Width - unused) * scale.X) + 1 - left;
        var height = top - Maths.Floor((shape.Top - shape.Height + unused) * scale.Y) + 1;

        var (pageX, pageY) = Reserve(width, height);
        var field = font.Fields.AsSpan(shape.Offset, shape.Width * shape.Height);
        var pixels = _page.Pixels.AsSpan();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = new Vector2((left + x + 0.5f) / scale.X - shape.Left, shape.Top - (top - y - 0.5f) / scale.Y);
                var coverage = (Distance(field, shape.Width, shape.Height, at) + growth) * scale.Y + 0.5f;
                pixels.Slice(((pageY + y) * PageSide + pageX + x) * Texture.BytesPerPixel, Texture.BytesPerPixel)
                    .Fill(Color.ToByte(coverage));
            }
        }

        _page.MarkChanged();
        var perEm = scale * FontFile.FieldEm;
        var area = new Rect(new Vector2(left, top - height) / perEm, new Vector2(width, height) / perEm);
        return new CachedGlyph(_page, area, new Rect(new Vector2(pageX, pageY) / PageSide, new Vector2(width, height) / PageSide));
    }

    /// <summary>How far inside the glyph a point of its field lies, in field pixels.</summary>
    private static float Distance(ReadOnlySpan<byte> field, int width, int height, Vector2 at)
    {
        at = Vector2.Clamp(at - new Vector2(0.5f), Vector2.Zero, new Vector2(width - 1.001f, height - 1.001f));
        var (x, y) = ((int)at.X, (int)at.Y);
        var i = y * width + x;
        var upper = float.Lerp(field[i], field[i + 1], at.X - x);
        var lower = float.Lerp(field[i + width], field[i + width + 1], at.X - x);
        return (float.Lerp(upper, lower, at.Y - y) / 127.5f - 1f) * FontFile.FieldReach;
    }

    private static (int X, int Y) Reserve(int width, int height)
    {
        if (_x + width > PageSide)
            (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);

        // A full page is left to the frame that still draws from it; what stays in use is cut again.
        if (_y + height > PageSide)
            _page = StartPage();

        var place = (_x, _y);
        _x += width + 1;
        _shelfHeight = Math.Max(_shelfHeight, height + 1);
        _page.OpenRows = _y..Math.Min(PageSide, _y + _shelfHeight + 1);
        return place;
    }

    private static Texture StartPage()
    {
        Glyphs.Clear();
        (_x, _y, _shelfHeight) = (WhiteSide + 1, 0, WhiteSide + 1);
        var page = new Texture(PageSide, PageSide) { HasWhiteCorner = true };
        for (var row = 0; row < WhiteSide; row++)
            page.Pixels.AsSpan(row * PageSide * Texture.BytesPerPixel, WhiteSide * Texture.BytesPerPixel).Fill(byte.MaxValue);
        return page;
    }

    /// <summary>Looked up for every letter of every frame, so it has a cheaper hash than a tuple's.</summary>
    private readonly record struct Key(Font Font, char Character, float Em, float Outline)
    {
        public override int GetHashCode() => Character + ((int)(Em * 2) << 8) + ((int)(Outline * OutlineStepsPerEm) << 20);
    }
}
