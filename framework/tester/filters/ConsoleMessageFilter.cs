namespace Halvex.TesterGUI.Output;

/// <summary>Keeps the lines that contain any of some texts or, inverted, those that contain none.</summary>
public sealed class ConsoleMessageFilter
{
    public bool ignoreCase;

    private bool _invert;

    public IReadOnlyList<string> filterStrings { get; private set; } = [];

    public void SetFilters(IEnumerable<string> newFilters, bool invert) => (filterStrings, _invert) = ([.. newFilters], invert);

    public bool ShouldDisplayMessage(ConsoleMessage line)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return filterStrings.Any(text => text.Length > 0 && line.message.Contains(text, comparison)) != _invert;
    }
}
