namespace Engine.Graphics;

/// <summary>Draws the glyphs of one text, and works out only once what they have in common.</summary>
internal readonly struct GlyphWriter
{
    /// <summary>No glyph reaches further from its pen than this many ems.</summary>
    private const float Reach = 2f;

    private readonly DrawList _list;
    private readonly Matrix3x2 _toScreen;
    private readonly float _scale;
    private readonly bool _isUpright;

    public GlyphWriter(DrawList list, in Matrix3x2 placement)
    {
        _list = list;
        _toScreen = placement * list.View;
        _scale = _toScreen.Y.Length();
        _isUpright = _toScreen.M12 == 0 && _toScreen.M21 == 0;
    }

    /// <summary>As <see cref="TextDrawing.Glyph"/>. With a <paramref name="drop"/>, it is repeated that much lower as a shadow.</summary>
    public void Write(Font font, char character, Vector2 pen, float size, in Paint paint, float outline, float drop = 0f)
    {
        var shape = font.ShapeOf(character);
        var em = size * _scale;
        if (shape.Width == 0 || !(em > 0) || paint.Color.A <= 0)
            return;
        if (!_list.Clip.Overlaps(Rect.Around(Vector2.Transform(pen, _toScreen), new Vector2(2 * Reach * em))))
            return;

        var glyph = GlyphCache.Get(font, shape, em * Display.PixelScale, outline / size);
        if (drop > 0)
            Place(glyph, pen - new Vector2(0, drop), size, paint);
        Place(glyph, pen, size, paint);
    }

    private void Place(in CachedGlyph glyph, Vector2 pen, float size, in Paint paint)
    {
        // An upright baseline is moved onto a row of real pixels, or every horizontal stroke would blur.
        if (_isUpright)
        {
            var baseline = pen.Y * _toScreen.M22 + _toScreen.M32;
            pen += new Vector2(0, (MathF.Round(baseline * Display.PixelScale) / Display.PixelScale - baseline) / _toScreen.M22);
        }

        _list.ScreenQuad(glyph.Texture, new Rect(pen + glyph.Area.Min * size, glyph.Area.Size * size), glyph.Uv, _toScreen, paint);
    }
}
