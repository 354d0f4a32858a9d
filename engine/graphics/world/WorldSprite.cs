namespace Engine.Graphics;

/// <summary>Draws a sprite with its pivot on the object.</summary>
public sealed class WorldSprite : Renderer, ISpriteHolder
{
    private const float Top = 90f;

    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public bool FlipX { get; set; }
    [Authored] public bool FlipY { get; set; }

    /// <summary>
    /// The size in world units, when not the sprite's own. A sprite with a border is nine-sliced to it, any other stretched.
    /// </summary>
    [Authored] public Vector2? Size { get; set; }

    /// <summary>Repeats the sprite over <see cref="Size"/> instead.</summary>
    [Authored] public bool Tiled { get; set; }

    /// <summary>How much is shown, from 0 to 1, as a slice that grows clockwise from the top.</summary>
    [Authored] public float Fill { get; set; } = 1f;

    /// <summary>Adds light to what lies beneath instead of covering it.</summary>
    [Authored] public bool Additive { get; set; }

    /// <summary>How far, from 0 to 1, the picture gives way to a silhouette in <see cref="FlashColor"/>.</summary>
    [Authored] public float Flash { get; set; }

    [Authored] public Color FlashColor { get; set; } = Color.White;

    /// <summary>The rectangle around the picture, in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Placement);

    protected override Rect? WorldBounds => Bounds;

    private Rect LocalBounds => Sprite == null ? default : Size is { } size ? new Rect(-Sprite.Pivot * size, size) : Sprite.Bounds;

    private Matrix3x2 Placement =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Owner.LocalToWorld : Owner.LocalToWorld;

    protected override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite)
            return;

        var paint = new Paint(Color, Additive ? Blend.Additive : Blend.Normal, Flash, FlashColor);
        if (Fill < 1f)
            list.Radial(sprite, LocalBounds, Top, -360f * Maths.Saturate(Fill), Placement, paint);
        else if (Tiled)
            list.Tiled(sprite, LocalBounds, sprite.Bounds.Size, Vector2.Zero, Placement, paint);
        else if (!sprite.Border.IsEmpty)
            list.Sliced(sprite, LocalBounds, 1 / sprite.PixelsPerUnit, Placement, paint);
        else
            list.Sprite(sprite, LocalBounds, Placement, paint);
    }
}
