namespace Halvex.Utility;

/// <summary>Short identifiers in base 62.</summary>
public static class SimpleGuid
{
    public const string Chars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public static string NewGuid(int length)
    {
        var die = new Die(Dice.NewGuid().GetHashCode());
        return string.Concat(Enumerable.Range(0, length).Select(_ => Chars[die.Range(0, Chars.Length)]));
    }

    public static string FirstGuid(int length) => new(Chars[0], length);

    /// <summary>The successor; after the last identifier of a length comes the first of the next. A limit of 0 is none.</summary>
    public static string NextGuid(string previous, int maxLength = 0)
    {
        var kept = previous.TrimEnd(Chars[^1]);
        if (kept.Length > 0)
            return kept[..^1] + Chars[Chars.IndexOf(kept[^1]) + 1] + FirstGuid(previous.Length - kept.Length);

        return maxLength >= 1 && previous.Length >= maxLength
            ? throw new InvalidOperationException("Unable to create next guid within provided length.")
            : FirstGuid(previous.Length + 1);
    }

    public static string NextGuidOfLength(string previous, int length) =>
        previous.Length == 0 ? FirstGuid(length) : NextGuid(previous, length);
}
