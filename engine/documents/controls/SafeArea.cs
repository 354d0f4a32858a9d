using Engine.Graphics;

namespace Engine.Documents;

/// <summary>Fills its parent, less the parts of the screen that a notch or a rounded corner covers.</summary>
public sealed class SafeArea : Node
{
    public SafeArea()
    {
        (Style.Grow, Style.Shrink) = (1, 1);
        IgnoresPointer = true;
        GeometryChanged += KeepInside;
    }

    private void KeepInside()
    {
        var before = Display.SafeArea.Min / PixelsPerUnit;
        var after = (Display.Size - Display.SafeArea.Max) / PixelsPerUnit;
        Style.Margin = new Edges(Left: before.X, Top: after.Y, Right: after.X, Bottom: before.Y);
    }
}
