namespace Engine.UI;

/// <summary>How a text looks where no tag says otherwise.</summary>
[Authored]
public sealed class TextStyle
{
    /// <summary>The em, in pixels.</summary>
    public float Size { get; set; } = 36f;

    public bool Bold { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>The outline's width, in pixels.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.FromBytes(0x1B, 0x14, 0x24);
}
