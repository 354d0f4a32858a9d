/*
 * Draws and measures wrapped text from one cached layout. Read reloads it when text, size or
 * weight differ from the last time, and Wrap breaks it again when the width differs, so setting
 * Text needs no further call.
 */
using Engine.Graphics;
using Engine.UI;

namespace Engine.Documents;

/// <summary>A label. Its text wraps and is never read as markup, so it may come from anywhere.</summary>
public class TextNode : Node
{
    private readonly TextLayout _lines = new();
    /// <summary>
    /// Null until the first Read, which therefore loads even an empty text.
    /// </summary>
    private (string Text, float? Size, bool? Bold)? _read;
    private float _unwrappedWidth;
    private float? _wrappedTo;

    public TextNode(string? text = "") => (Role, Text) = ("text", text ?? "");

    public string Text { get; set; }

    private protected Alignment Align => Look.TextAlign ?? Alignment.Left;

    internal override float MeasureContentWidth()
    {
        Read();
        return _unwrappedWidth;
    }

    internal override float ArrangeContent(float width, float? height) => Wrap(width).Size.Y;

    internal override void DrawContent(DrawList list, Color ink) =>
        Wrap(Inside.Width).Draw(list, Inside, Align, Placement, new TextPaint(ink, Color.White));

    private protected TextLayout Wrap(float width)
    {
        Read();
        if (_wrappedTo != width)
            _lines.Arrange(width);
        _wrappedTo = width;
        return _lines;
    }

    private void Read()
    {
        if (_read == (Text, Look.FontSize, Look.Bold))
            return;

        _read = (Text, Look.FontSize, Look.Bold);
        // The look must have a font size by now, or this throws.
        _lines.SetText(Text, Look.FontSize!.Value, Look.Bold == true, isRich: false);
        _unwrappedWidth = _lines.Arrange().X;
        // Measuring left the lines unwrapped, so even the previous width must be wrapped again.
        _wrappedTo = null;
    }
}
