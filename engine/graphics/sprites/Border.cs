namespace Engine.Graphics;

/// <summary>The edges of a nine-slice that keep their size, in the sprite's pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
