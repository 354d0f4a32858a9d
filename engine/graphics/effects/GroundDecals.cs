namespace Engine.Graphics;

/// <summary>One kind of mark that a <see cref="TileGround"/> is strewn with.</summary>
[Authored]
public sealed class GroundDecals
{
    /// <summary>One is picked for each mark.</summary>
    [Required] public Sprite[] Sprites { get; set; } = [];

    /// <summary>Marks per 100 square world units.</summary>
    public float Density { get; set; } = 1f;

    public Spread Scale { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether each mark is turned at random.</summary>
    public bool Rotate { get; set; }

    /// <summary>Whether half the marks are mirrored.</summary>
    public bool Flip { get; set; } = true;
}
