namespace Engine.UI;

/// <summary>How a <see cref="TextLayout"/> is coloured.</summary>
/// <param name="Color">Of the letters that no tag colours; its alpha fades them all.</param>
/// <param name="Tint">Multiplies everything.</param>
/// <param name="Outline">The outline's width, in pixels.</param>
public readonly record struct TextPaint(
    Color Color, Color Tint, float Outline = 0f, Color OutlineColor = default, int VisibleCharacters = int.MaxValue)
{
    internal Color Of(Color? tagged, bool isOutline)
    {
        var fill = (tagged is { } own ? own.WithAlpha(own.A * Color.A) : Color) * Tint;

        // Outlines overlap each other and show through fading letters, so they fade faster.
        return isOutline ? OutlineColor.WithAlpha(OutlineColor.A * fill.A * fill.A * fill.A) : fill;
    }
}
