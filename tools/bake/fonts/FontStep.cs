/*
 * Writes a metrics file and a field file for each weight of the typeface, and the licence.
 * WriteFont registers both outputs with the job and converts inside the callback. Convert chooses
 * the characters, has each one drawn and measured on its own, and joins the fields into one block.
 * A glyph's Offset points into that block, so the two files only make sense together.
 */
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

    /// <summary>The hollow brackets that the typeface lacks, as outlines in field pixels from the pen, y down.</summary>
    private static readonly Dictionary<char, string> Drawn = new()
    {
        ['〖'] = "M6 -52H34Q13 -22 34 8H6Z M10 -48V4H26Q11 -22 26 -48Z",
        ['〗'] = "M32 -52H4Q25 -22 4 8H32Z M28 -48V4H12Q27 -22 12 -48Z",
    };

    /// <summary>
    /// In ems, like the measured advances, which are divided by the font size.
    /// </summary>
    private const float DrawnAdvance = 0.6f;

    public static void Run(BakeJob job)
    {
        WriteFont(job, nameof(Typefaces.Regular), () => Typefaces.Regular);
        WriteFont(job, nameof(Typefaces.Bold), () => Typefaces.Bold);

        var licence = job.Output($"{FontFile.Folder}/OFL.txt");
        job.Refresh([licence], "", () => File.WriteAllBytes(licence, Typefaces.Licence));
    }

    /// <summary>
    /// The typeface comes as a function so that it is loaded inside the callback, not when the job
    /// is set up.
    /// </summary>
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
        // Characters the typeface lacks are dropped. Union adds the drawn ones without doubling
        // any, and the drawn outline wins if both exist.
        var characters = Ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Where(font.ContainsGlyph).Select(code => (char)code).Union(Drawn.Keys).ToList();

        List<GlyphShape> glyphs = [];
        var fields = new MemoryStream();
        // Glyphs are made in parallel but arrive in character order, and only this loop writes.
        // Fields of 0, 600 and 500 bytes get the offsets 0, 0 and 600.
        foreach (var (glyph, field) in characters.AsParallel().AsOrdered().Select(character => Convert(font, character)))
        {
            glyphs.Add(glyph with { Offset = (int)fields.Length });
            fields.Write(field);
        }

        // Skia's ascent is negative, as y runs down, so it is negated.
        return (new FontFile(-font.Metrics.Ascent / font.Size, font.Metrics.Descent / font.Size, glyphs), fields.ToArray());
    }

    private static (GlyphShape Glyph, byte[] Field) Convert(SKFont font, char character)
    {
        var drawn = Drawn.GetValueOrDefault(character);
        var glyph =
            new GlyphShape { Character = character, Advance = drawn is null ? font.MeasureText([character]) / font.Size : DrawnAdvance };
        using var contours = drawn is null ? font.GetGlyphPath(font.GetGlyph(character)) : SKPath.ParseSvgPathData(drawn);
        // A space, for example, has no outline: it keeps its advance, with no size and no field
        // bytes.
        if (contours is not { IsEmpty: false })
            return (glyph, []);

        // Simplifying merges overlapping contours, whose inner edges would otherwise count as the
        // nearest ones.
        using var outline = contours.Simplify() ?? new SKPath(contours);
        // Bounds of 2.3 to 10.6 become 2 to 11, then gain the reach on each side so the field can
        // fade out.
        var box = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), FontFile.FieldReach, FontFile.FieldReach);
        outline.Transform(SKMatrix.CreateTranslation(-box.Left, -box.Top));
        // Top is flipped to count upwards from the baseline: a box top of -60 is stored as 60.
        glyph = glyph with { Left = (short)box.Left, Top = (short)-box.Top, Width = (short)box.Width, Height = (short)box.Height };
        return (glyph, DistanceField.Of(outline, box.Width, box.Height));
    }
}
