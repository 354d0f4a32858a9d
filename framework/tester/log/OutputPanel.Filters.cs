/*
 * Keeps a filtered copy beside each source, the capture and the replayed file. A change of filter
 * or source rebuilds the copy in ShowCurrentSource and hands it to the list; after that HandleLog
 * adds each accepted new line to the capture's copy. The copies are kept up only while
 * _filtersEnabled is set, so turning filters on must rebuild.
 */
using Engine.Documents;

namespace Halvex.TesterGUI.Output;

/// <summary>Narrowing the log to the lines that a filter accepts.</summary>
public sealed partial class OutputPanel
{
    private const float FrameWidth = 2;

    /// <summary>Channels above 1 saturate.</summary>
    private static readonly Color FrameColor = new(7, 0, 0, 7);

    private readonly ConsoleMessageFilter _filter = new();
    private readonly MessageList _filteredMessages;
    private readonly MessageList _filteredFileMessages = new([]);
    private bool _filtersEnabled;

    public void SetFilters(IReadOnlyList<string> filters, bool inverted)
    {
        // The texts left after this decide whether filtering is on: "Err" and an empty text become
        // just "err", while empty texts alone switch it off.
        if (lineConfig.caseInsensitive)
            filters = [.. filters.Where(text => text.Length > 0).Select(text => text.ToLowerInvariant())];
        _filter.SetFilters(filters, inverted);
        SetFilterEnabled(filters.Count > 0);
    }

    public void SetFilterEnabled(bool value)
    {
        _filtersEnabled = value;
        // Must be set before ShowCurrentSource, which runs the filter over the whole source.
        _filter.ignoreCase = lineConfig.caseInsensitive;
        ShowCurrentSource();
        var texts = string.Join(", ", _filter.filterStrings);
        TesterGUIService.Notify(value ? $"Filtered {_filteredMessages.Count} vs {allMessages.Count} ({texts})" : "Filters disabled. ");
    }

    /// <summary>A red frame marks a list that is narrowed.</summary>
    public void SetFrameVisible(bool visible)
    {
        _listView.SetBorderWidth(visible ? FrameWidth : 0);
        _listView.SetBorderColor(FrameColor);
        _listView.Style.Margin = new Edges(Top: FrameWidth);
    }

    /// <summary>Shows the capture or the replayed file, filtered afresh when a filter is in force.</summary>
    private void ShowCurrentSource()
    {
        var (source, filtered) = _liveFeed ? (allMessages, _filteredMessages) : (_fileMessages, _filteredFileMessages);
        if (_filtersEnabled)
        {
            filtered.Clear();
            foreach (var line in source.list.Where(_filter.ShouldDisplayMessage))
                filtered.Add(line);
        }

        ShowList(_filtersEnabled ? filtered : source);
    }
}
