/*
 * Turns the text of a clip's channel into a function from the share of the clip to a number. Read
 * picks a wave, hop or ramp by the first word and the word count, and takes other text as keys.
 * Numbers are parsed there, so At only computes and keeps no state between calls.
 */
using System.Globalization;

namespace Engine.Animation;

/// <summary>How one number changes over a clip, as a function of the share of the clip that has passed.</summary>
internal abstract class Motion
{
    public abstract float At(float share);

    /// <exception cref="ContentException">The text is none of the notations.</exception>
    public static Motion Read(ContentNode node)
    {
        var words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A wave, hop or ramp with the wrong number of words falls through to the keys, where its
        // name is refused as not a number.
        return words switch
        {
            ["wave" or "hop", ..] when words.Length is >= 2 and <= 5 =>
                new Wave(Argument(1), Argument(2, fallback: 1), Argument(3), Argument(4), isFolded: words[0] == "hop"),
            ["ramp", _, _] => new Ramp(Argument(1), Argument(2)),
            [] => throw node.Error("expected keys, a wave, a hop or a ramp"),
            _ => ReadKeys(words, node),
        };

        float Argument(int index, float fallback = 0) => index < words.Length ? Number(words[index], node) : fallback;
    }

    private static EasedKeys ReadKeys(string[] words, ContentNode node)
    {
        var keys = new (float Share, float Value)[words.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var parts = words[i].Split('@', 2);
            // Keys without '@' are spread by position: "0 5 0" puts them at 0, 0.5 and 1. Max
            // spares a lone key from 0 / 0.
            var share = parts.Length == 2 ? Number(parts[1], node) : i / MathF.Max(1, keys.Length - 1);
            if (i > 0 && share <= keys[i - 1].Share)
                throw node.Error($"the key '{words[i]}' must come later than the one before it");
            keys[i] = (share, Number(parts[0], node));
        }

        return new EasedKeys(keys);
    }

    private static float Number(string word, ContentNode node) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw node.Error($"'{word}' is not a number");

    private sealed class Wave(float amplitude, float cycles, float phase, float centre, bool isFolded) : Motion
    {
        public override float At(float share)
        {
            // Phase counts in cycles, so 0.25 starts at the crest. Folding makes each cycle two
            // hops to the same side of the centre.
            var swing = MathF.Sin((share * cycles + phase) * MathF.Tau);
            return centre + amplitude * (isFolded ? MathF.Abs(swing) : swing);
        }
    }

    private sealed class Ramp(float from, float to) : Motion
    {
        public override float At(float share) => float.Lerp(from, to, share);
    }

    private sealed class EasedKeys((float Share, float Value)[] keys) : Motion
    {
        public override float At(float share)
        {
            for (var i = 1; i < keys.Length; i++)
            {
                if (share >= keys[i].Share)
                    continue;
                var t = Maths.ShareBetween(keys[i - 1].Share, keys[i].Share, share);
                // Eases in and out, so motion rests at each key: a quarter of the way from 0 to 10
                // gives about 1.56.
                return float.Lerp(keys[i - 1].Value, keys[i].Value, t * t * (3 - 2 * t));
            }

            // The last key's value holds from its share onwards, and a lone key is constant.
            return keys[^1].Value;
        }
    }
}
