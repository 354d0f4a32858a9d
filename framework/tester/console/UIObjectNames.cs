namespace Halvex.TesterGUI;

/// <summary>The names by which the console finds the nodes of its layout.</summary>
public static class UIObjectNames
{
    public const string StatusBar = "statusBar";
    public const string ConsolePosSliderName = "ConsolePosSlider";
    public const string ScreenScaleSliderName = "ScreenScaleSlider";
    public const string ToolbarPanelName = "ToolbarPanel";
    public const string CloseButtonName = "CloseButton";
    public const string OutputPanelName = "OutputPanel";
    public const string AppHeaderLabel = "appHeader";
}
