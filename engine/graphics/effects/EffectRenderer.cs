namespace Engine.Graphics;

/// <summary>A renderer of many shapes that can glow.</summary>
public abstract class EffectRenderer : Renderer
{
    /// <summary>Whether it adds light to what lies beneath, instead of covering it.</summary>
    [Authored] public bool Additive { get; set; }

    protected Paint PaintOf(Color color) => new(color * Color, Additive ? Blend.Additive : Blend.Normal);
}
