/*
 * Keeps a tracker's latest entries in a queue and mirrors them in at most one tester section.
 * AddToHistory records an entry and redraws, while GetVisualElement attaches the section that
 * later redraws fill. Recording works without a section, so trackers need not know whether the
 * page is open.
 */
using System.Globalization;
using Engine.Documents;
using Halvex.TesterGUI;

namespace Halvex.BusinessLogic;

/// <summary>The latest things that one tracker did, kept for the tester console.</summary>
public sealed class EventHistory(string name)
{
    public const int HistoryLength = 20;

    private readonly Queue<(string Time, string Text)> _entries = [];
    private (FoldoutNode Foldout, IElementFactory Factory)? _view;
    private int _totalEvents;

    public void AddToHistory(string eventToLog)
    {
        _entries.Enqueue((WallClock.Now.ToString("yyyy-MM-dd  : HH:mm:ss", CultureInfo.InvariantCulture), eventToLog));
        _totalEvents++;
        if (_entries.Count > HistoryLength)
            _entries.Dequeue();
        RebuildVisualElementContents();
    }

    /// <summary>A section that follows the history from now on, in place of any earlier one.</summary>
    public FoldoutNode GetVisualElement(IElementFactory factory)
    {
        var foldout = factory.GetSubFoldout(name);
        // A section handed out earlier is no longer updated once this is replaced.
        _view = (foldout, factory);
        RebuildVisualElementContents();
        return foldout;
    }

    public void RebuildVisualElementContents()
    {
        if (_view is not var (foldout, factory))
            return;

        foldout.Title = _totalEvents > 0 ? $"{name} Event Log ({_totalEvents})" : $"{name} Event Log";
        foldout.Clear();
        // The total keeps counting after entries are dropped: after 23 events the title shows 23,
        // this label says 3 were removed, and 20 rows follow, oldest first.
        if (_totalEvents > HistoryLength)
            foldout.Add(factory.GetLabel($"({_totalEvents - HistoryLength} earlier entries removed)"));
        if (_entries.Count == 0)
            foldout.Add(factory.GetLabel("Nothing logged yet."));
        foreach (var (time, text) in _entries)
            foldout.Add(factory.GetValueLabel(time, text, copyable: false));
    }
}
