using System.Globalization;
using System.Text;

namespace Halvex.Utility;

/// <summary>How <see cref="TextUtility.ToCase"/> treats letters.</summary>
public enum TextCaseFormat
{
    Raw,
    UpperCase,
    LowerCase,
    SentenceCase,
    TitleCase,
}

/// <summary>Case, length and direction of texts. The culture is the current one unless given.</summary>
public static class TextUtility
{
    public static string ToCase(string text, TextCaseFormat format, CultureInfo? culture = null) => format switch
    {
        TextCaseFormat.Raw => text,
        TextCaseFormat.UpperCase => Rules(culture).ToUpper(text),
        TextCaseFormat.LowerCase => Rules(culture).ToLower(text),
        TextCaseFormat.SentenceCase => ToSentenceCase(text, culture: culture),
        TextCaseFormat.TitleCase => ToTitleCase(text, culture),
        _ => throw new ArgumentException("Unsupported TextCaseFormat", nameof(format)),
    };

    public static string ToTitleCase(string text, CultureInfo? culture = null) => Rules(culture).ToTitleCase(Rules(culture).ToLower(text));

    public static string ToSentenceCase(string text, string delimiter = ".", CultureInfo? culture = null) =>
        string.Join(delimiter, text.Trim().Split(delimiter).Select(sentence => Capitalize(sentence, Rules(culture))));

    public static string RemoveWhitespaces(string text) => string.Concat(text.Where(character => !char.IsWhiteSpace(character)));

    public static string Truncate(string text, int maxChars) => text.Length > maxChars ? text[..maxChars] : text;

    public static bool IsAnyCharacterRightToLeft(string text) => text.EnumerateRunes().Any(IsRightToLeft);

    public static bool IsCharacterRAndAlCat(string text, int position) =>
        Rune.TryGetRuneAt(text, position, out var rune) && IsRightToLeft(rune);

    private static TextInfo Rules(CultureInfo? culture) => (culture ?? CultureInfo.CurrentCulture).TextInfo;

    private static string Capitalize(string sentence, TextInfo rules)
    {
        var first = sentence.Length - sentence.TrimStart().Length;
        return first == sentence.Length ? sentence : sentence[..first] + rules.ToUpper(sentence[first]) + sentence[(first + 1)..];
    }

    /// <summary>
    /// The characters whose bidirectional category is right-to-left or right-to-left Arabic: letters, signs and punctuation alike
    /// (Unicode 14), with the unassigned code points between them, which take the same direction by default. Sorted, not overlapping.
    /// </summary>
    private static readonly (int First, int Last)[] RightToLeftRanges =
    [
        (0x5BE, 0x5BE), (0x5C0, 0x5C0), (0x5C3, 0x5C3), (0x5C6, 0x5C6), (0x5D0, 0x5F4), (0x608, 0x608), (0x60B, 0x60B),
        (0x60D, 0x60D), (0x61B, 0x64A), (0x66D, 0x66F), (0x671, 0x6D5), (0x6E5, 0x6E6), (0x6EE, 0x6EF), (0x6FA, 0x710),
        (0x712, 0x72F), (0x74D, 0x7A5), (0x7B1, 0x7EA), (0x7F4, 0x7F5), (0x7FA, 0x7FA), (0x7FE, 0x815), (0x81A, 0x81A),
        (0x824, 0x824), (0x828, 0x828), (0x830, 0x858), (0x85E, 0x88E), (0x8A0, 0x8C9), (0x200F, 0x200F), (0xFB1D, 0xFB1D),
        (0xFB1F, 0xFB28), (0xFB2A, 0xFD3D), (0xFD50, 0xFDC7), (0xFDF0, 0xFDFC), (0xFE70, 0xFEFC), (0x10800, 0x1091B),
        (0x10920, 0x10A00), (0x10A10, 0x10A35), (0x10A40, 0x10AE4), (0x10AEB, 0x10B35), (0x10B40, 0x10D23), (0x10E80, 0x10EA9),
        (0x10EAD, 0x10F45), (0x10F51, 0x10F81), (0x10F86, 0x10FF6), (0x1E800, 0x1E8CF), (0x1E900, 0x1E943), (0x1E94B, 0x1EEBB),
    ];

    private static bool IsRightToLeft(Rune rune)
    {
        var (low, high) = (0, RightToLeftRanges.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var (first, last) = RightToLeftRanges[middle];
            if (rune.Value < first)
                high = middle - 1;
            else if (rune.Value > last)
                low = middle + 1;
            else
                return true;
        }

        return false;
    }
}
