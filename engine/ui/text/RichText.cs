/*
 * Turns a tagged string into Letters, each carrying the font, scale and colour in force at its
 * place. Read resets the state and walks the text; TryApply changes the bold depth or the stacks,
 * or adds a line break or sprite, and Add stamps the current state on each letter. The list
 * belongs to the caller and is refilled in place.
 */
using System.Globalization;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Reads a text's tags. Whatever is not a known, well-formed tag is shown as it stands.</summary>
internal sealed class RichText
{
    private const char SpriteStandIn = '\uFFFC';
    private const float MaxScale = 8f;

    private readonly Stack<Color?> _colors = [];
    private readonly Stack<float> _scales = [];
    private readonly List<Letter> _letters;
    private int _boldDepth;
    private float _size;

    public RichText(List<Letter> letters) => _letters = letters;

    public void Read(ReadOnlySpan<char> text, float size, bool isBold, bool readsTags)
    {
        _letters.Clear();
        _colors.Clear();
        _scales.Clear();
        // A bold text starts one level deep, so a closing b tag without an opening one makes the
        // rest regular.
        _boldDepth = isBold ? 1 : 0;
        _size = size;
        for (var i = 0; i < text.Length; i++)
        {
            // In "<b>x", end is 2: the tag is "b", i moves to the '>' and the loop steps past it.
            // A refused tag shows its '<', and reading goes on with the next character. Dropping
            // '\r' makes "\r\n" a single break.
            if (readsTags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end && TryApply(text.Slice(i + 1, end - 1)))
                i += end;
            else if (text[i] != '\r')
                Add(text[i]);
        }
    }

    private void Add(char character, Sprite? sprite = null) => _letters.Add(new Letter(
        character, _boldDepth > 0 ? Font.Bold : Font.Regular, _scales.TryPeek(out var scale) ? scale : 1f,
        _colors.TryPeek(out var color) ? color : null, sprite));

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            case "br":
                Add('\n');
                return true;
            case "i" or "/i":
                // The typeface has no italics.
                return true;
            default:
                return tag.IndexOf('=') is > 0 and var split && TryApply(tag[..split], tag[(split + 1)..].Trim('"'));
        }
    }

    private bool TryApply(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        // With a text size of 32, both "48" and "150%" push 1.5. Scales do not multiply: 50%
        // inside 200% gives 0.5, and closing it returns to 2.
        if (name is "color" && Color.TryParse(value, out var color))
            _colors.Push(color);
        else if (name is "size" && float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0)
            _scales.Push(MathF.Min(MaxScale, size / (value is [.., '%'] ? 100f : _size)));
        else if (name is "sprite" && Sprite.TryLoad(value.ToString()) is { } sprite)
            Add(SpriteStandIn, sprite);
        else
            return false;
        return true;
    }
}
