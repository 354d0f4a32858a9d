namespace Bake;

/// <summary>Turns the typeface into measures and distance fields, and puts its licence beside them.</summary>
internal static class FontStep
{
    /// <summary>Latin, Greek and Cyrillic; punctuation, currencies, arrows, mathematics, shapes, stars and ticks.</summary>
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x391, 0x3C9), (0x400, 0x45F), (0x2010, 0x203A), (0x20A9, 0x20BD), (0x2116, 0x2122),
        (0x2190, 0x21BB), (0x2212, 0x2265), (0x25A0, 0x25CF), (0x2605, 0x2717),
    ];

    public static void Run(BakeJob job)
    {
        WriteFont(job, nameof(Typefaces.Regular), () => Typefaces.Regular);
        WriteFont(job, nameof(Typefaces.Bold), () => Typefaces.Bold);

        var licence = job.Output($"{FontFile.Folder}/OFL.txt");
        job.Refresh([licence], "", () => File.WriteAllBytes(licence, Typefaces.Licence));
    }

    private static void WriteFont(BakeJob job, string name, Func<SKTypeface> typeface)
    {
        var metrics = job.Output($"{FontFile.Folder}/{name}{FontFile.MetricsExtension}");
        var fields = job.Output($"{FontFile.Folder}/{name}{FontFile.FieldsExtension}");
        job.Refresh([metrics, fields], "", () =>
        {
            var (font, allFields) = Convert(typeface());
            BakeJob.Write(metrics, font.Write);
            BakeJob.Write(fields, stream => AtlasFile.WritePixels(stream, allFields));
        });
    }

    private static (FontFile Font, byte[] Fields) Convert(SKTypeface typeface)
    {
        using var font = new SKFont(typeface, FontFile.FieldEm) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var characters = Ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1)).Where(font.ContainsGlyph);

        List<GlyphShape> glyphs = [];
        var fields = new MemoryStream();
        foreach (var (glyph, field) in characters.ToList().AsParallel().AsOrdered().Select(character => Convert(font, (char)character)))
        {
            glyphs.Add(glyph with { Offset = (int)fields.Length });
            fields.Write(field);
        }

        return (new FontFile(-font.Metrics.Ascent / font.Size, font.Metrics.Descent / font.Size, glyphs), fields.ToArray());
    }

    private static (GlyphShape Glyph, byte[] Field) Convert(SKFont font, char character)
    {
        var glyph = new GlyphShape { Character = character, Advance = font.MeasureText([character]) / font.Size };
        using var contours = font.GetGlyphPath(font.GetGlyph(character));
        if (contours is not { IsEmpty: false })
            return (glyph, []);

        using var outline = contours.Simplify() ?? new SKPath(contours);
        var box = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), FontFile.FieldReach, FontFile.FieldReach);
        outline.Transform(SKMatrix.CreateTranslation(-box.Left, -box.Top));
        glyph = glyph with { Left = (short)box.Left, Top = (short)-box.Top, Width = (short)box.Width, Height = (short)box.Height };
        return (glyph, DistanceField.Of(outline, box.Width, box.Height));
    }
}
