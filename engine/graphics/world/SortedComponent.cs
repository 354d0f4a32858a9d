namespace Engine.Graphics;

/// <summary>Has a place in the world's drawing order: by layer, then order, then depth (lower z in front), then the hierarchy.</summary>
public abstract class SortedComponent : Component
{
    [Authored] public DrawLayer Layer { get; set; } = DrawLayer.Default;

    /// <summary>Within a layer, a higher order is in front.</summary>
    [Authored] public int Order { get; set; }
}
