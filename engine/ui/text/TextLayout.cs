using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A text broken into lines: <see cref="SetText"/>, then <see cref="Arrange"/> or <see cref="Fit"/>, then <see cref="Draw"/> as often as
/// needed. It knows nothing of scene objects.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Keeps a text from wrapping in a box that was sized by measuring it.</summary>
    private const float Slack = 0.5f;

    private const float ShrinkStep = 0.95f;

    /// <summary>The part of a line's height, in ems, that is empty and may stick out of a box.</summary>
    private const float EmptyLeading = 0.2f;

    /// <summary>How far an outline is repeated below the text as a shadow, in outline widths.</summary>
    private const float ShadowDrop = 0.6f;

    /// <summary>How far a sprite hangs below the baseline, in ems.</summary>
    private const float SpriteDrop = 0.21f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly RichText _reader;
    private float _nominalSize;
    private bool _splitsWord;

    public TextLayout() => _reader = new RichText(_letters);

    /// <summary>How many characters there are, tags aside.</summary>
    public int CharacterCount => _letters.Count;

    public int LineCount => _lines.Count;

    /// <summary>The em in pixels, after any shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The extent of the lines, in pixels.</summary>
    public Vector2 Size { get; private set; }

    public void SetText(ReadOnlySpan<char> text, float fontSize, bool isBold = false, bool isRich = true)
    {
        _nominalSize = fontSize;
        _reader.Read(text, fontSize, isBold, isRich);
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="width"/> and returns their extent.</summary>
    public Vector2 Arrange(float width = float.PositiveInfinity)
    {
        Break(width, _nominalSize);
        return Size;
    }

    /// <summary>
    /// Arranges the text as large as it fits into <paramref name="room"/>, but no smaller than <paramref name="minSize"/>.
    /// </summary>
    public void Fit(Vector2 room, float minSize, bool wraps = true)
    {
        var width = wraps ? room.X : float.PositiveInfinity;
        Break(width, _nominalSize);
        while (FontSize > MathF.Max(minSize, 1) && Overflows(room))
            Break(width, MathF.Max(minSize, FontSize * ShrinkStep));
    }

    /// <summary>The text of one line, without tags.</summary>
    public string LineText(int index) =>
        string.Concat(_letters[_lines[index].Start.._lines[index].End].Select(letter => letter.Character));

    /// <summary>The place just before a character, as a rectangle of no width and a line's height.</summary>
    public Rect CaretAt(int index, Rect area, Alignment align)
    {
        var line = _lines[0];
        for (var i = 1; i < _lines.Count && _lines[i].Start <= index; i++)
            line = _lines[i];

        var pen = PenAt(line, area, align);
        for (var i = line.Start; i < Math.Min(index, _letters.Count); i++)
            pen.X += _letters[i].Advance * FontSize;
        return new Rect(pen.X, pen.Y - Font.Regular.Descent * FontSize, 0, Font.Regular.LineHeight * FontSize);
    }

    public void Draw(DrawList list, Rect area, Alignment align, in Matrix3x2 placement, in TextPaint paint)
    {
        var outline = paint.Outline * FontSize / _nominalSize;
        if (outline > 0)
            DrawPass(list, area, align, placement, paint, outline);
        DrawPass(list, area, align, placement, paint, 0);
    }

    private bool Overflows(Vector2 room) => _splitsWord || Size.X > room.X + Slack || Size.Y - EmptyLeading * FontSize > room.Y;

    private void Break(float width, float fontSize)
    {
        FontSize = fontSize;
        Size = Vector2.Zero;
        _splitsWord = false;
        _lines.Clear();
        var start = 0;
        while (start <= _letters.Count)
        {
            var (end, next) = FindEnd(start, (width + Slack) / fontSize);
            AddLine(start, end);
            start = next;
        }
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends and where the next begins.</summary>
    private (int End, int Next) FindEnd(int start, float ems)
    {
        var used = 0f;
        var lastSpace = -1;
        for (var i = start; i < _letters.Count; i++)
        {
            if (_letters[i].IsBreak)
                return (i, i + 1);

            used += _letters[i].Advance;
            if (_letters[i].IsSpace)
                lastSpace = i;
            else if (used > ems && i > start)
            {
                _splitsWord |= lastSpace < 0;
                return lastSpace < 0 ? (i, i) : (lastSpace, lastSpace + 1);
            }
        }

        return (_letters.Count, _letters.Count + 1);
    }

    private void AddLine(int start, int end)
    {
        var width = 0f;
        var scale = start == end ? 1f : 0f;
        for (var i = start; i < end; i++)
        {
            width += _letters[i].Advance * FontSize;
            scale = MathF.Max(scale, _letters[i].Scale);
        }

        var em = scale * FontSize;
        _lines.Add(new Line(start, end, width, Size.Y + Font.Regular.Ascent * em));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + Font.Regular.LineHeight * em);
    }

    private Vector2 PenAt(Line line, Rect area, Alignment align) =>
        area.Min + (area.Size - new Vector2(line.Width, Size.Y)) * align.ToFraction() + new Vector2(0, Size.Y - line.Baseline);

    private void DrawPass(DrawList list, Rect area, Alignment align, in Matrix3x2 placement, in TextPaint paint, float outline)
    {
        var writer = new GlyphWriter(list, placement);
        Paint untagged = paint.Of(null, outline > 0);
        foreach (var line in _lines)
        {
            var pen = PenAt(line, area, align);
            for (var i = line.Start; i < Math.Min(line.End, paint.VisibleCharacters); i++)
            {
                ref readonly var letter = ref CollectionsMarshal.AsSpan(_letters)[i];
                if (letter.Sprite is null)
                {
                    var own = letter.Color is null ? untagged : paint.Of(letter.Color, outline > 0);
                    writer.Write(letter.Font, letter.Character, pen, letter.Scale * FontSize, own, outline, outline * ShadowDrop);
                }
                else if (outline == 0)
                {
                    list.Sprite(letter.Sprite, AreaOfSprite(letter, pen), placement, paint.Of(Color.White, isOutline: false));
                }

                pen += new Vector2(letter.Advance * FontSize, 0);
            }
        }
    }

    private Rect AreaOfSprite(in Letter letter, Vector2 pen)
    {
        var em = letter.Scale * FontSize;
        return new Rect(pen.X, pen.Y - SpriteDrop * em, letter.Advance * FontSize, Letter.SpriteHeight * em);
    }

    /// <param name="Baseline">Pixels below the top of the text.</param>
    private readonly record struct Line(int Start, int End, float Width, float Baseline);
}
