namespace Engine.Graphics;

/// <summary>A baked typeface. Its measures are in ems (multiply by the font size) and need no window.</summary>
public sealed class Font
{
    private const char Replacement = '?';
    private const int AsciiCharacters = 128;

    private readonly string _path;
    private readonly FontFile _file;
    private readonly Dictionary<char, GlyphShape> _glyphs;
    private readonly GlyphShape[] _ascii;

    private Font(string name)
    {
        _path = Path.Combine(Content.BakedRoot, FontFile.Folder, name);
        _file = FontFile.Read(_path + FontFile.MetricsExtension);
        _glyphs = new Dictionary<char, GlyphShape>(_file.Glyphs.Count);
        foreach (var glyph in _file.Glyphs)
            _glyphs[glyph.Character] = glyph;
        _ascii = [.. Enumerable.Range(0, AsciiCharacters).Select(code => LookUp((char)code))];
    }

    public static Font Regular => field ??= new Font(nameof(Regular));
    public static Font Bold => field ??= new Font(nameof(Bold));

    /// <summary>From the baseline up to the top of a line.</summary>
    public float Ascent => _file.Ascent;

    /// <summary>From the baseline down to the bottom of a line; positive.</summary>
    public float Descent => _file.Descent;

    public float LineHeight => Ascent + Descent;

    internal byte[] Fields => field ??= AtlasFile.ReadPixels(_path + FontFile.FieldsExtension, _file.FieldsLength);

    /// <summary>How far the pen moves. A character the font lacks is measured and drawn as a question mark.</summary>
    public float Advance(char character) => ShapeOf(character).Advance;

    internal GlyphShape ShapeOf(char character) => character < _ascii.Length ? _ascii[character] : LookUp(character);

    private GlyphShape LookUp(char character) =>
        _glyphs.TryGetValue(character, out var glyph) ? glyph : _glyphs[char.IsWhiteSpace(character) ? ' ' : Replacement];
}
