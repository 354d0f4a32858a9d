namespace Engine.Graphics;

/// <summary>The portrait screen that the game sees, in virtual pixels with y up, and the real pixels it is shown on.</summary>
public static class Display
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Virtual pixels to the inch: those of a phone of this resolution.</summary>
    public const float Dpi = 420f;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = new(0, 0, Width, Height);

    /// <summary>The part of the screen that no notch or rounded corner covers.</summary>
    public static Rect SafeArea { get; set; } = Bounds;

    /// <summary>Real pixels to one virtual pixel. Text is rasterised for it.</summary>
    public static float PixelScale { get; internal set; } = 1f;
}
