using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Bake;

/// <summary>Draws a sprite's SVG. Text is always set in the game's typeface, so that every machine bakes the same picture.</summary>
internal static class SvgPainter
{
    public static void Draw(SKCanvas canvas, SpriteSource source, SKRect area)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new GameTypefaces()];
        var picture = Parse(svg, source);

        canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / source.Shape.Size.X, area.Height / source.Shape.Size.Y);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static SKPicture Parse(SKSvg svg, SpriteSource source)
    {
        try
        {
            return svg.FromSvg(source.Svg) ?? throw new FormatException("It gives no picture.");
        }
        catch (Exception error)
        {
            throw source.Error($"{source.Shape.Path} cannot be drawn: {error.Message}");
        }
    }

    /// <summary>Answers every request for a font family with the game's own.</summary>
    private sealed class GameTypefaces : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            weight >= SKFontStyleWeight.SemiBold ? Typefaces.Bold : Typefaces.Regular;
    }
}
