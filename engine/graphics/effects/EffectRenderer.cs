namespace Engine.Graphics;

/// <summary>A renderer of many shapes under one tint.</summary>
public abstract class EffectRenderer : Renderer, ITinted
{
    /// <summary>Multiplies every colour that it draws.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether it adds light to what lies beneath, instead of covering it.</summary>
    [Authored] public bool Additive { get; set; }

    protected Paint PaintOf(Color color) => new(color * Color, Additive ? Blend.Additive : Blend.Normal);
}
