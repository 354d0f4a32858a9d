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

    /// <summary>The right-to-left mark, and the letters of the blocks that Unicode sets aside for right-to-left scripts.</summary>
    private static bool IsRightToLeft(Rune rune) => rune.Value == 0x200F || (Rune.IsLetter(rune) && rune.Value
        is (>= 0x590 and <= 0x8FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF)
        or (>= 0x10800 and <= 0x10FFF) or (>= 0x1E800 and <= 0x1EFFF));
}
