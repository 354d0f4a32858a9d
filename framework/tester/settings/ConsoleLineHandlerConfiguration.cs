namespace Halvex.TesterGUI.Configuration;

/// <summary>How log lines are shown now. The panel, its filters and the Console page share one.</summary>
public sealed class ConsoleLineHandlerConfiguration(ConsoleConfiguration settings)
{
    public readonly ConsoleConfiguration settings = settings;

    /// <summary>Colours lines by the presets instead of by their kind.</summary>
    public bool enableColorFiltering;

    public bool lineNumbers;
    public bool caseInsensitive;

    /// <summary>The text filter hides the lines that match instead of keeping them.</summary>
    public bool invertFilter;

    public int maxMessageLen = settings.maxMessageLen;

    /// <summary>Shows <see cref="zoomLength"/> characters from <see cref="zoomStart"/> instead of a line's head.</summary>
    public bool useMessageZoom;

    public int zoomStart = 20;
    public int zoomLength = 200;

    public StringComparison Comparison => caseInsensitive ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
}
