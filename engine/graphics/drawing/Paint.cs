namespace Engine.Graphics;

/// <summary>How a shape meets what lies beneath it.</summary>
public enum Blend
{
    Normal,
    Additive,
}

/// <summary>How a shape is coloured. A plain <see cref="Engine.Color"/> converts to one.</summary>
/// <param name="Color">Multiplies the texture.</param>
/// <param name="Flash">How far, from 0 to 1, the picture gives way to a silhouette in <paramref name="FlashColor"/>.</param>
/// <param name="FlashColor">White when not given.</param>
public readonly record struct Paint(Color Color, Blend Blend = Blend.Normal, float Flash = 0f, Color? FlashColor = null)
{
    public static implicit operator Paint(Color color) => new(color);
}
