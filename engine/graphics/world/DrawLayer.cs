namespace Engine.Graphics;

/// <summary>The strata of the world's picture, from the back.</summary>
public enum DrawLayer
{
    Background,
    Ground,
    Shadows,
    Default,
    Effects,
    Darkness,
    Overlay,
}
