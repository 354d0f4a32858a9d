using Engine.Graphics;

namespace Engine.UI;

/// <summary>A component that is drawn in sibling order when its object is part of a UI tree.</summary>
public interface ICanvasDrawable
{
    /// <param name="list">Takes shapes in world coordinates: place them with the object's <c>LocalToWorld</c>.</param>
    /// <param name="box">The object's rectangle.</param>
    /// <param name="tint">What the groups and controls above it multiply its colour by.</param>
    void Draw(DrawList list, Box box, Color tint);
}
