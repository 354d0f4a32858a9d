namespace Halvex.TesterGUI;

/// <summary>Where on the screen a point lies. The configuration may give these by number.</summary>
public enum ScreenCorner
{
    TopLeft = 0,
    BottomLeft = 1,
    TopRight = 2,
    BottomRight = 3,
    None = 4,
}
