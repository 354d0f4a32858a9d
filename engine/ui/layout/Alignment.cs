namespace Engine.UI;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Alignment
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
public static class Alignments
{
    /// <summary>The place as fractions of the rectangle from its bottom left.</summary>
    public static Vector2 ToFraction(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
