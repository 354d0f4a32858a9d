namespace Engine.Graphics;

/// <summary>
/// Draws something in the world while it is running. It is asked only when a picture is wanted, so a headless run pays nothing.
/// </summary>
public abstract class Renderer : SortedComponent, ITinted
{
    /// <summary>Multiplies what is drawn.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>A rectangle that holds all it draws, so that it can be skipped when out of sight; null when not known.</summary>
    protected virtual Rect? WorldBounds => null;

    /// <summary>True while it has nothing to show, which spares it a place in the order.</summary>
    protected virtual bool IsBlank => false;

    /// <summary>Whether it answers for its whole subtree, so that the renderers there are not sorted into the world.</summary>
    internal virtual bool DrawsChildren => false;

    /// <summary>Adds its shapes, in world coordinates. It must change nothing that the game can notice.</summary>
    protected abstract void Draw(DrawList list);

    internal bool Touches(Rect area) => !IsBlank && (WorldBounds is not { } bounds || bounds.Overlaps(area));

    internal void DrawGuarded(DrawList list)
    {
        var view = list.View;
        try
        {
            Draw(list);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            list.Begin(view);
        }
    }
}
