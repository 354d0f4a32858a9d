namespace Halvex.TesterGUI.Configuration;

/// <summary>The stroke that opens the console.</summary>
public sealed class LauncherConfiguration
{
    /// <summary>The corners to enter, in order; fewer than three switch the gesture off.</summary>
    public List<ScreenCorner>? sequence =
        [ScreenCorner.TopRight, ScreenCorner.TopRight, ScreenCorner.BottomLeft, ScreenCorner.BottomLeft, ScreenCorner.TopLeft];

    /// <summary>A corner's share of the screen's width and of its height.</summary>
    public float cornerSize = 0.2f;
}
