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
        new GlyphWriter(list, placement).Write(font, character, pen, size, paint, outline);
    }

    /// <summary>One line of plain text, starting at <paramref name="pen"/>; otherwise as <see cref="Glyph"/>.</summary>
    public static void Text(
        this DrawList list, Font font, ReadOnlySpan<char> text, Vector2 pen, float size, in Matrix3x2 placement, in Paint paint,
        float outline = 0f)
    {
        var writer = new GlyphWriter(list, placement);
        foreach (var character in text)
        {
            writer.Write(font, character, pen, size, paint, outline);
            pen.X += font.Advance(character) * size;
        }
    }
}
