namespace Halvex.Web;

/// <summary>File names made from addresses. An address may be hostile, so only harmless characters survive.</summary>
internal static class UrlFileName
{
    private const int MaxLength = 100;

    public static string Of(string url) => Sanitize(LastSegment(url)) is var name && name.Trim('.').Length > 0 ? name : "_";

    public static string WithoutExtension(string url)
    {
        var segment = LastSegment(url);
        return Sanitize(segment.LastIndexOf('.') is >= 0 and var dot ? segment[..dot] : segment);
    }

    private static string LastSegment(string url) => url[(url.LastIndexOf('/') + 1)..];

    private static string Sanitize(string name) =>
        string.Concat(name.Take(MaxLength).Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' ? letter : '_'));
}
