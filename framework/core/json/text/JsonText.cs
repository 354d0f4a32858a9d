/*
 * Writes a PropertyTree as JSON text without whitespace, using extension methods that append to
 * the caller's StringBuilder and return it. AppendTree and AppendEntry call each other for nested
 * trees, while keys and text values pass through AppendQuoted and AppendEscaped. No state is kept
 * besides the buffer: its last character tells AppendSeparator whether a comma is due.
 */
using System.Globalization;
using System.Text;

namespace Halvex.Serialization;

/// <summary>Appends trees and strings to a buffer as compact JSON.</summary>
internal static class JsonText
{
    public static StringBuilder AppendTree(this StringBuilder text, PropertyTree tree)
    {
        text.Append(tree.HasSequentialLayout ? '[' : '{');
        foreach (var entry in tree.Entries())
        {
            // Relies on the bracket appended above: with '[' last nothing is added, and after a
            // first value 1 the buffer "[1" gets its comma.
            text.AppendSeparator();
            if (!tree.HasSequentialLayout)
                text.AppendKey(entry.Key);
            text.AppendEntry(entry);
        }

        return text.Append(tree.HasSequentialLayout ? ']' : '}');
    }

    public static StringBuilder AppendEntry(this StringBuilder text, TreeEntry entry) => entry switch
    {
        { Tree: { } tree } => text.AppendTree(tree),

        // A property keeps its kind through a patch, so a former number may now hold text that needs quotes.
        { Property: JsonProperty { EnquoteValue: false, Value: { } word } } when JsonProperty.KindOf(word) != JsonObjectType.String
            => text.Append(word),
        _ => text.AppendQuoted(entry.Property?.Value),
    };

    /// <summary>A comma, unless an object or array has only just been opened.</summary>
    public static StringBuilder AppendSeparator(this StringBuilder text) => text[^1] is '{' or '[' ? text : text.Append(',');

    public static StringBuilder AppendKey(this StringBuilder text, string? key) => text.AppendQuoted(key).Append(':');

    /// <summary>
    /// A null value converts to an empty span, so it comes out as "" and not as the JSON word null.
    /// </summary>
    public static StringBuilder AppendQuoted(this StringBuilder text, string? value) => text.Append('"').AppendEscaped(value).Append('"');

    public static StringBuilder AppendEscaped(this StringBuilder text, ReadOnlySpan<char> value)
    {
        foreach (var character in value)
        {
            if (ShortEscape(character) is { } letter)
                text.Append('\\').Append(letter);
            else if (IsInvisible(character))
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                text.Append(character);
        }

        return text;
    }

    private static char? ShortEscape(char character) => character switch
    {
        '\\' or '"' => character,
        '\b' => 'b',
        '\t' => 't',
        '\n' => 'n',
        '\f' => 'f',
        '\r' => 'r',
        _ => null,
    };

    private static bool IsInvisible(int code) => code
        is <= 0x1F or (>= 0x7F and <= 0x9F) or 0xAD or (>= 0x600 and <= 0x604) or 0x70F or 0x17B4 or 0x17B5
        or (>= 0x200C and <= 0x200F) or (>= 0x2028 and <= 0x202F) or (>= 0x2060 and <= 0x206F) or 0xFEFF or >= 0xFFF0;
}
