using System.Runtime.InteropServices;
using Engine.Graphics;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>Paints frame times as bars on a small texture, and draws that with two lines of figures.</summary>
public sealed class FpsGraphDisplayer
{
    public const float specialMarkerValue = -1f;
    public const int StripeCount = 16;

    /// <summary>Seconds: the frame times of the lowest bar and, above that, of the graph's whole height.</summary>
    private const float MinFrameTime = 1f / 90, MaxFrameTime = 0.1f;

    /// <summary>How far each repaint moves the average towards the last frame.</summary>
    private const float AverageWeight = 0.1f;

    private const float TextOpacityGain = 1.5f;

    /// <summary>In ems; sets the figures off from whatever the game shows behind them.</summary>
    private const float TextOutline = 0.1f;

    /// <summary>In pixels.</summary>
    private const float TextInset = 5, LineGap = 3;

    private const int LowestTexture = 4;

    private static readonly float[] GuideHeights = [0.3f, 0.6f];
    private static readonly Color NowColor = Color.Grey.WithAlpha(0.5f);

    private readonly FPSCounterSettings _settings;
    private readonly FrameTimeBuffer _buffer;
    private readonly uint[] _background;
    private readonly string[] _stats = ["", ""];
    private float _lastRefresh = float.NegativeInfinity;
    private float _averageTime;

    public FpsGraphDisplayer(FPSCounterSettings settings, FrameTimeBuffer buffer)
    {
        (_settings, _buffer) = (settings, buffer);
        texture = new Texture(buffer.length, Math.Max(settings.textureHeight, LowestTexture)) { IsSmooth = false };
        _background = new uint[texture.Width * texture.Height];
        SetRect(settings.initialRectNormalized, isNormalized: true);
        PrepareTexture();
    }

    public Texture texture { get; }
    public IReadOnlyList<string> stats => _stats;

    public float XStart { get; set; }
    public float XEnd { get; set; }
    public float YStart { get; set; }
    public float YEnd { get; set; }

    /// <summary>The graph's place in pixels from the screen's top left.</summary>
    public Rect currentRect => RecaluclateRect();

    public float Opacity
    {
        get => _settings.opacity;
        set
        {
            _settings.opacity = value;
            PrepareTexture();
        }
    }

    /// <param name="isNormalized">Whether the rectangle is in fractions of the screen and not in pixels.</param>
    public void SetRect(Rect rect, bool isNormalized)
    {
        var unit = isNormalized ? Vector2.One : Display.Size;
        (XStart, YStart, XEnd, YEnd) = (rect.X / unit.X, rect.Y / unit.Y, rect.Max.X / unit.X, rect.Max.Y / unit.Y);
    }

    /// <summary>Paints what lies behind the bars.</summary>
    public void PrepareTexture()
    {
        var (width, height) = (texture.Width, texture.Height);
        Array.Fill(_background, Pixel(_settings.bgColor, Opacity));
        for (var x = 0; x < width; x += width / StripeCount)
            PaintColumn(_background, x, height, Pixel(_settings.bgColorAlt, Opacity));
        PaintColumn(_background, width - 2, height, Pixel(NowColor, 1));
        foreach (var share in GuideHeights)
            Array.Fill(_background, Pixel(_settings.guidesColor, Opacity), IndexOf(0, (int)(share * height)), width);
    }

    /// <summary>Repaints the bars and the figures, unless that was done a moment ago.</summary>
    public void RedrawTexture()
    {
        if (Clock.UnscaledTime - _lastRefresh < _settings.textureRefreshInterval)
            return;

        PrepareLabels();
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var (plot, marker) = (Pixel(_settings.plotColor, Opacity), Pixel(_settings.markerColor, Opacity));
        _background.CopyTo(pixels);
        for (var x = 0; x < texture.Width; x++)
        {
            var isMarker = _buffer[x] == specialMarkerValue;
            PaintColumn(pixels, x, isMarker ? texture.Height - 1 : BarHeight(_buffer[x]), isMarker ? marker : plot);
        }

        texture.MarkChanged();
        _lastRefresh = Clock.UnscaledTime;
    }

    public void PaintOverlay(DrawList list)
    {
        var area = currentRect with { Y = Display.Height - currentRect.Max.Y };
        list.Quad(texture, area, new Rect(0, 0, 1, 1), Matrix3x2.Identity, Color.White);

        // The size is in real pixels, so that the figures stay legible in a small window.
        var size = _settings.fontSize / MathF.Min(1, Display.PixelScale);
        var pen = new Vector2(area.X + TextInset, area.Max.Y - TextInset - Font.Regular.Ascent * size);
        var alpha = Opacity * TextOpacityGain;
        foreach (var line in _stats)
        {
            list.Text(Font.Regular, line, pen, size, Matrix3x2.Identity, Color.Black.WithAlpha(alpha), size * TextOutline);
            list.Text(Font.Regular, line, pen, size, Matrix3x2.Identity, Color.White.WithAlpha(alpha));
            pen.Y -= size + LineGap;
        }
    }

    private static string GetMs(float seconds) => seconds == 0 ? "NaN" : $"{MathF.Ceiling(seconds * 1000)}ms";

    private static string GetFps(float seconds) => seconds == 0 ? "NaN" : $"{MathF.Round(10 / seconds) / 10} FPS";

    /// <summary>A colour as the texture keeps it: premultiplied, red in the first byte.</summary>
    private static uint Pixel(Color color, float opacity)
    {
        var alpha = (byte)(Color.ToByte(color.A) * Maths.Saturate(opacity));
        var share = alpha / 255f;
        return BitConverter.ToUInt32([Color.ToByte(color.R * share), Color.ToByte(color.G * share), Color.ToByte(color.B * share), alpha]);
    }

    private Rect RecaluclateRect()
    {
        Vector2 start = new Vector2(XStart, YStart) * Display.Size, end = new Vector2(XEnd, YEnd) * Display.Size;
        return Rect.FromCorners(Vector2.Min(start, end), Vector2.Max(start, end));
    }

    private void PrepareLabels()
    {
        var last = _buffer.GetLastValue();
        var (fastest, slowest) = _buffer.GetMinMaxFromRange();
        _averageTime = float.Lerp(_averageTime == 0 ? last : _averageTime, last, AverageWeight);
        _stats[0] = $"Low: {GetMs(slowest)}/{GetFps(slowest)} High: {GetMs(fastest)}/{GetFps(fastest)}";
        _stats[1] = $"Current average  {GetFps(_averageTime)} last time {GetMs(last)} ";
    }

    /// <summary>In rows: three for the fastest frame that is told apart, none for an empty slot.</summary>
    private int BarHeight(float seconds) =>
        Math.Min((int)MathF.Ceiling((seconds - MinFrameTime) * (texture.Height / MaxFrameTime)) + 3, texture.Height);

    private void PaintColumn(Span<uint> pixels, int x, int rows, uint color)
    {
        for (var row = 0; row < rows; row++)
            pixels[IndexOf(x, row)] = color;
    }

    /// <summary>Rows count from the bottom, while the texture keeps its top row first.</summary>
    private int IndexOf(int x, int row) => (texture.Height - 1 - row) * texture.Width + x;
}
