using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A sprite in a box: nine-sliced when it has a border, otherwise fitted, stretched or tiled. With no sprite, a plain rectangle.
/// </summary>
public class Image : Graphic, ISpriteHolder
{
    private const float Top = 90f;
    private const float FullTurn = 360f;

    /// <summary>Whether the fill starts from the other side, or turns the other way.</summary>
    [Authored] private bool _reverse;

    /// <summary>Whether the sprite repeats at its own size.</summary>
    [Authored] private bool _tiled;

    /// <summary>Whether the sprite fills the box whatever its shape.</summary>
    [Authored] private bool _stretch;

    private Sprite? _textureSprite;

    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>A raw picture, shown in place of any sprite while it is set.</summary>
    public Texture? Texture
    {
        get => _textureSprite?.Texture;
        set => _textureSprite = value == Texture ? _textureSprite : value is null ? null : new Sprite(value);
    }

    /// <summary>Sprite pixels to one pixel of a nine-slice's corners or of a tile: 2 draws them at half size.</summary>
    [Authored] public float CornerDensity { get; set; } = 1f;

    [Authored] public FillMode FillMode { get; set; }

    /// <summary>The share that is shown, 0..1, when there is a <see cref="FillMode"/>.</summary>
    [Authored] public float Fill { get; set => field = float.IsNaN(value) ? 0 : Maths.Saturate(value); } = 1f;

    /// <summary>How far a tiled sprite is scrolled, in tiles.</summary>
    [Authored] public Vector2 TileOffset { get; set; }

    /// <summary>Additive suits glows and rays.</summary>
    [Authored] public Blend Blend { get; set; }

    /// <summary>The sprite that is drawn.</summary>
    public Sprite Shown => _textureSprite ?? OverrideSprite ?? Sprite ?? Sprite.White;

    public override void Draw(DrawList list, Box box, Color tint) => Draw(list, Shown, Color * tint);

    internal void Draw(DrawList list, Sprite sprite, Color color)
    {
        if (color.A <= 0 || (FillMode != FillMode.None && Fill <= 0))
            return;

        var area = Box.Rect;
        var paint = new Paint(color, Blend);
        var placement = Owner.LocalToWorld;
        if (_tiled)
            list.Tiled(sprite, area, sprite.Size / CornerDensity, TileOffset, placement, paint);
        else if (FillMode == FillMode.Radial && Fill < 1)
            list.Radial(sprite, Fitted(sprite, area), Top, (_reverse ? FullTurn : -FullTurn) * Fill, placement, paint);
        else if (sprite.Border.IsEmpty)
            list.SpritePart(sprite, Fitted(sprite, area), FilledPart(), placement, paint);
        else
            DrawSliced(list, sprite, area, placement, paint);
    }

    private void DrawSliced(DrawList list, Sprite sprite, Rect area, in Matrix3x2 placement, in Paint paint)
    {
        // In a box too small for them the corners shrink on both axes, so that they stay round.
        var border = sprite.Border;
        var room = area.Size / new Vector2(border.Left + border.Right, border.Top + border.Bottom);
        var cornerScale = float.MinNumber(1 / CornerDensity, float.MinNumber(room.X, room.Y));
        var part = FilledPart();
        list.Sliced(sprite, new Rect(area.Min + part.Min * area.Size, part.Size * area.Size), cornerScale, placement, paint);
    }

    private Rect Fitted(Sprite sprite, Rect area)
    {
        if (_stretch || sprite == Sprite.White)
            return area;

        var room = area.Size / sprite.Size;
        return Rect.Around(area.Center, sprite.Size * MathF.Min(room.X, room.Y));
    }

    private Rect FilledPart()
    {
        var start = _reverse ? 1 - Fill : 0;
        return FillMode switch
        {
            FillMode.Horizontal => new Rect(start, 0, Fill, 1),
            FillMode.Vertical => new Rect(0, start, 1, Fill),
            _ => new Rect(0, 0, 1, 1),
        };
    }
}
