namespace Engine.Graphics;

/// <summary>A side of a <see cref="PropBorder"/>.</summary>
public enum BorderSide
{
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>One row of a <see cref="PropBorder"/>. Lengths are in world units, and a prop stands on its sprite's pivot.</summary>
[Authored]
public sealed class PropRow
{
    /// <summary>One is picked for each prop.</summary>
    [Required] public Sprite[] Sprites { get; set; } = [];

    public BorderSide[] Sides { get; set; } = Enum.GetValues<BorderSide>();

    /// <summary>From the field's edge.</summary>
    public float Distance { get; set; }

    /// <summary>From one prop to the next.</summary>
    public float Spacing { get; set; } = 1f;

    /// <summary>How far a prop may stray from its place.</summary>
    public float Jitter { get; set; }

    /// <summary>How far the row goes on past the corners.</summary>
    public float Overrun { get; set; }

    /// <summary>The share of its own height (below the field) or half width (beside it) by which a prop steps back.</summary>
    public float Clearance { get; set; } = 1f;

    public Spread Scale { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether half the props are mirrored.</summary>
    public bool Flip { get; set; }
}
