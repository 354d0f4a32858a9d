namespace Engine.Graphics;

/// <summary>Draws glyphs, sharp at the window's real resolution. Laying out lines is left to the caller.</summary>
public static class TextDrawing
{
    /// <summary>One character with its baseline at <paramref name="pen"/>.</summary>
    /// <param name="size">The em, in local units.</param>
    /// <param name="outline">
    /// Grows the glyph by this many local units (at most 0.18 of the size). For outlined text, draw all glyphs grown in the outline's
    /// colour and then all of them plain.
    /// </param>
    public static void Glyph(
        this DrawList list, Font font, char character, Vector2 pen, float size, in Matrix3x2 placement, in Paint paint, float outline = 0f)
    {
        var shape = font.ShapeOf(character);
        var toScreen = placement * list.View;
        var em = size * toScreen.Y.Length();
        if (shape.Width == 0 || !(em > 0) || paint.Color.A <= 0)
            return;

        var onScreen = Vector2.Transform(pen, toScreen);
        if (!list.Clip.Overlaps(Rect.Around(onScreen, new Vector2(em * 4))))
            return;

        // An upright baseline is moved onto a row of real pixels, or every horizontal stroke would blur.
        if (toScreen.M12 == 0 && toScreen.M21 == 0)
            pen.Y += (MathF.Round(onScreen.Y * Display.PixelScale) / Display.PixelScale - onScreen.Y) / toScreen.M22;

        var glyph = GlyphCache.Get(font, shape, em * Display.PixelScale, outline / size);
        list.Quad(glyph.Texture, new Rect(pen + glyph.Area.Min * size, glyph.Area.Size * size), glyph.Uv, placement, paint);
    }

    /// <summary>One line of plain text, starting at <paramref name="pen"/>; otherwise as <see cref="Glyph"/>.</summary>
    public static void Text(
        this DrawList list, Font font, ReadOnlySpan<char> text, Vector2 pen, float size, in Matrix3x2 placement, in Paint paint,
        float outline = 0f)
    {
        foreach (var character in text)
        {
            list.Glyph(font, character, pen, size, placement, paint, outline);
            pen.X += font.Advance(character) * size;
        }
    }
}
