namespace Engine.Graphics;

/// <summary>A character's measures, and its distance field: a box of field pixels whose top left is given from the pen, y up.</summary>
/// <param name="Advance">How far the pen moves, in ems.</param>
/// <param name="Offset">Where the box starts among all the fields of its font.</param>
public readonly record struct GlyphShape(char Character, float Advance, short Left, short Top, short Width, short Height, int Offset);

/// <summary>
/// The baked form of a font. Glyphs are kept as distance fields, from which any size and any outline can be cut without a
/// font library. Ascent and descent are in ems.
/// </summary>
public sealed record FontFile(float Ascent, float Descent, IReadOnlyList<GlyphShape> Glyphs)
{
    public const string Folder = "fonts";
    public const string MetricsExtension = ".font";
    public const string FieldsExtension = ".fields";

    /// <summary>Field pixels to the em.</summary>
    public const int FieldEm = 64;

    /// <summary>How many field pixels the field reaches beyond a glyph's edge; 0 is that far outside, 255 that far inside.</summary>
    public const int FieldReach = 14;

    public int FieldsLength => Glyphs.Sum(glyph => glyph.Width * glyph.Height);

    public static FontFile Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var (ascent, descent) = (reader.ReadSingle(), reader.ReadSingle());
        var glyphs = new GlyphShape[reader.ReadInt32()];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new GlyphShape(
                (char)reader.ReadUInt16(), reader.ReadSingle(),
                reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32());
        }

        return new FontFile(ascent, descent, glyphs);
    }

    public void Write(Stream stream)
    {
        var writer = new BinaryWriter(stream);
        writer.Write(Ascent);
        writer.Write(Descent);
        writer.Write(Glyphs.Count);
        foreach (var glyph in Glyphs)
        {
            writer.Write((ushort)glyph.Character);
            writer.Write(glyph.Advance);
            writer.Write(glyph.Left);
            writer.Write(glyph.Top);
            writer.Write(glyph.Width);
            writer.Write(glyph.Height);
            writer.Write(glyph.Offset);
        }
    }
}
