/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and names. TryParse
 * tries the hex form first and hands whatever does not fit it to Named. FromBytes and ToByte both
 * take 255 as full scale, so hex text that was parsed comes back from ToHex with the same channel
 * values. Construction, multiplication and Lerp do not clamp, so a channel can leave 0..1 until
 * ToByte brings it back.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A colour with straight (not premultiplied) alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Blends two colours; <paramref name="t"/> is not clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour's name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // AllowHexSpecifier alone admits no sign, space or "0x", so all six or eight characters
        // must be hex digits.
        if (text is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            // Six digits are shifted up to make room for an opaque alpha: "#FF8000" becomes
            // 0xFF8000FF, and both lengths then unpack alike.
            var rgba = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
            color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            return true;
        }

        // Names match in lower case only, so "Red" fails. On failure the colour is all zeros,
        // alpha included, which equals Clear; only the result tells the two apart.
        var named = Named(text);
        color = named ?? default;
        return named.HasValue;
    }

    /// <summary>"#RRGGBBAA".</summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cast cuts off the fraction rounds to the nearest byte: 0.5 gives
    /// 127.5 + 0.5 = 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);

    private static Color? Named(ReadOnlySpan<char> name) => name switch
    {
        "white" => White,
        "black" => Black,
        "clear" => Clear,
        "grey" or "gray" => Grey,
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        "yellow" => Yellow,
        "cyan" => Cyan,
        "magenta" => Magenta,
        "orange" => new Color(1, 0.647f, 0),
        "purple" => new Color(0.627f, 0.125f, 0.941f),
        _ => null,
    };
}
