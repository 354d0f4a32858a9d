namespace Desktop;

/// <summary>A window's size in real pixels, and where the portrait screen lies within it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 90;
    public const int MaxSide = 8192;

    /// <summary>Half the virtual screen.</summary>
    public static readonly WindowSize Half = new(Display.Width / 2, Display.Height / 2);

    /// <summary>Real pixels to one virtual pixel.</summary>
    public float Scale => Picture.Height / Display.Size.Y;

    /// <summary>The largest centred area of the screen's shape, in whole pixels from the top left.</summary>
    public Rect Picture
    {
        get
        {
            var window = new Vector2(Width, Height);
            var size = Vector2.Max(Vector2.One, Vector2.Round(Display.Size * MathF.Min(Width / Display.Size.X, Height / Display.Size.Y)));
            return new Rect(Vector2.Truncate((window - size) / 2), size);
        }
    }

    /// <summary>Reads "540x960".</summary>
    public static WindowSize? TryParse(string text) =>
        text.Split('x', 'X') is [var width, var height] && ParseSide(width) is { } w && ParseSide(height) is { } h
            ? new WindowSize(w, h)
            : null;

    /// <summary>The point of the virtual screen under a pixel of the window.</summary>
    public Vector2 ToScreen(int x, int y)
    {
        var fraction = (new Vector2(x + 0.5f, y + 0.5f) - Picture.Min) / Picture.Size;
        return new Vector2(fraction.X, 1 - fraction.Y) * Display.Size;
    }

    private static int? ParseSide(string text) => int.TryParse(text, out var side) && side is >= MinSide and <= MaxSide ? side : null;
}
