namespace Halvex.TesterGUI.Configuration;

/// <summary>What the console's document is built from.</summary>
public sealed class DisplayConfiguration
{
    /// <summary>The content folder in which the two file names are looked up.</summary>
    public const string ResourceFolder = "Tester";

    /// <summary>The order among canvases; higher is in front.</summary>
    public float sortingOrder = 100;

    public string panelSettingsFileName = "TesterGUI_PanelSettings";
    public string layoutFileName = "TesterGUI_Layout";

    /// <summary>Whether the log has an auto-scroll switch of its own.</summary>
    public bool showAutoScrollOnMain = true;
}
