namespace Engine.UI;

/// <summary>The indices of a vector's two axes.</summary>
internal static class Axis
{
    public const int X = 0;
    public const int Y = 1;
}
