using Engine.Graphics;

namespace Engine.UI;

/// <summary>Something coloured that fills a box: a picture or a text.</summary>
public abstract class Graphic : Element, ICanvasDrawable, ITinted, ITouchTarget
{
    /// <summary>The colour, where it departs from the default.</summary>
    [Authored] private Color? _color;

    /// <summary>Whether a touch on the box stops here rather than reaching what lies behind.</summary>
    [Authored] private bool _touch;

    public Color Color
    {
        get => _color ?? DefaultColor;
        set => _color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool CatchesTouches
    {
        get => _touch;
        set => _touch = value;
    }

    protected virtual Color DefaultColor => Color.White;

    public virtual bool TakesTouchAt(Vector2 screenPoint) => _touch && Box.Contains(screenPoint);

    public abstract void Draw(DrawList list, Box box, Color tint);
}
