namespace Halvex.TesterGUI.Configuration;

/// <summary>The limits and presets of the log console.</summary>
public sealed class ConsoleConfiguration
{
    private const string EngineName = "Engine";

    public bool showConsole = true;

    /// <summary>Messages kept; 0 keeps them all.</summary>
    public int bufferLength = 3000;

    /// <summary>How many of the oldest messages are dropped at a time.</summary>
    public int bufferRemoveChunk = 100;

    /// <summary>Characters of a line that are shown; negative shows them all.</summary>
    public int maxMessageLen = 300;

    public List<ColorFilterConfiguration>? colorFilters =
    [
        Preset("VoskaSelector", new Color(0.2f, 0.7f, 0.2f)),
        Preset("Advertisements", new Color(0.6f, 0.4f, 0.8f)),
        Preset(EngineName, new Color(0.8f, 0.2f, 0.7f)),
        Preset("CrossPromotion", new Color(0.6f, 0.4f, 0.4f)),
        Preset("the", new Color(0.6f, 0.7f, 0.4f)),
    ];

    /// <summary>The options of the text filter.</summary>
    public List<string>? predefinedFilters = ["VoskaSelector", "Advertisements", "CrossPromotion", EngineName, "error"];

    /// <summary>The colour presets without the gaps that a withdrawn patch leaves.</summary>
    public IEnumerable<ColorFilterConfiguration> Presets => colorFilters?.Where(preset => preset?.filterString is not null) ?? [];

    private static ColorFilterConfiguration Preset(string text, Color color) =>
        new() { filterString = text, color = color, enabled = false };
}

/// <summary>A colour for the lines that contain a text.</summary>
public sealed class ColorFilterConfiguration
{
    public string filterString = "VoskaSelector";
    public Color color = Color.Green;
    public bool enabled = true;
}
