/*
 * Connects the page's controls to the OutputPanel and its line settings. Controls that decide
 * which lines are listed go through ApplyFilters, which has the panel rebuild its list; colour and
 * zoom go through Rebind, which changes a setting and binds the rows again. FillContent must set
 * _panel first, since Lines reads it, and _textGroup before anything calls ApplyFilters.
 */
using Engine.Documents;
using Halvex.TesterGUI.Configuration;
using Halvex.TesterGUI.Output;

namespace Halvex.TesterGUI;

/// <summary>The page that steers the log console. Its filter groups start off, so every opening shows the whole log.</summary>
public sealed class ConsoleFoldout : ITesterGUIFoldout
{
    /// <summary>The zoom's length is at least its start and this many characters.</summary>
    private const float ZoomLead = 10;

    private OutputPanel _panel = null!;
    private StringFilter _textGroup = null!;

    public string Name => "Console";

    /// <summary>The page's section in the open console.</summary>
    public FoldoutNode? foldout { get; private set; }

    private ConsoleLineHandlerConfiguration Lines => _panel.lineConfig;

    public void FillContent(IElementFactory factory)
    {
        // Stays null when the content is another kind of node; the panel's "More" button then
        // reports that there is no page.
        foldout = factory.Content as FoldoutNode;
        _panel = TesterGUIService.Current!.console;
        factory.AddToggle("Show console", isOn => _panel.IsVisible = isOn, _panel.IsVisible);
        factory.AddButton("Clear", Clear);
        factory.AddButton("Clear 2/3rd of messages", ClearMost);
        factory.AddToggle("Auto scroll", isOn => _panel.autoScroll = isOn, _panel.autoScroll);
        AddLineNumbers(factory);
        AddMatchingRules(factory);
        AddColorGroup(factory);
        _textGroup = new StringFilter(factory, Lines, "Text match");
        _textGroup.onChanged += ApplyFilters;
        factory.Add(_textGroup.GetContentRoot());
        AddZoom(factory.GetSubFactory("Substring zoom"));
        // The panel holds on to its last filter, so it is brought into line with the controls just
        // made.
        ApplyFilters();
    }

    private void Clear()
    {
        _panel.Clear();
        TesterGUIService.Notify("Cleared console");
    }

    /// <summary>
    /// The panel refuses below 30 messages; of 100 it drops 66 and keeps 34.
    /// </summary>
    private void ClearMost() => TesterGUIService.Notify(_panel.ClearMost() ? "Cleared 2/3rd of messages" : "Not enough messages");

    private void AddLineNumbers(IElementFactory factory)
    {
        var stored = new BoolParam("Line numbers", Lines.lineNumbers);
        Lines.lineNumbers = stored.Value;
        var toggle = factory.GetToggle("Line numbers", "lineNumbers", isOn => stored.Value = Lines.lineNumbers = isOn, stored.Value);
        factory.Add(toggle).Changed += _ => ApplyFilters();
    }

    private void AddMatchingRules(IElementFactory factory)
    {
        var ignoreCase = factory.Add(factory.GetToggle("Case insensitive", "filterCase", isOn => Lines.caseInsensitive = isOn));
        var invert = factory.AddToggle("Exclude (invert)", isOn => Lines.invertFilter = isOn, Lines.invertFilter);
        // The toggle may start with another value than the setting, which is therefore copied from
        // it.
        Lines.caseInsensitive = ignoreCase.Value;
        ignoreCase.Changed += _ => ApplyFilters();
        invert.Changed += _ => ApplyFilters();
    }

    private void AddColorGroup(IElementFactory factory)
    {
        var group = new ColorSubFilter(factory, Lines);
        group.onChanged += () => Rebind(lines => lines.enableColorFiltering = group.CurrentFilter.Count > 0);
        // Rows start in the colours of their kind until a colour filter is chosen.
        Lines.enableColorFiltering = false;
        factory.Add(group.GetContentRoot());
    }

    private void AddZoom(IElementFactory factory)
    {
        var storedStart = new FloatParam("zoomFrom", Lines.zoomStart);
        var storedLength = new FloatParam("zoomTo", Lines.zoomLength);
        (Lines.zoomStart, Lines.zoomLength) = ((int)storedStart.Value, (int)storedLength.Value);

        factory.AddToggle("Enabled", isOn => Rebind(lines => lines.useMessageZoom = isOn), Lines.useMessageZoom);
        var start = factory.Add(factory.GetSlider("〖    Start", 0, 160, storedStart.Value));
        var length = factory.Add(factory.GetSlider("       Len    〗", 20, 300, storedLength.Value));
        start.Changed += value => Rebind(lines => storedStart.Value = lines.zoomStart = (int)value);
        length.Changed += value =>
        {
            // With the start at 100, a length of 60 is raised to 110 and not stored here; a
            // Changed raised by the new value passes the test and stores it. The highest start,
            // 160, needs 170, which the slider's limit of 300 allows.
            if (value < start.Value + ZoomLead)
                length.Value = start.Value + ZoomLead;
            else
                Rebind(lines => storedLength.Value = lines.zoomLength = (int)value);
        };
    }

    private void Rebind(Action<ConsoleLineHandlerConfiguration> change)
    {
        // The change comes first, because binding reads the settings.
        change(Lines);
        _panel.RefreshItems();
    }

    private void ApplyFilters()
    {
        var texts = _textGroup.CurrentFilter;
        _panel.SetFrameVisible(texts.Count > 0);
        _panel.SetFilters(texts, Lines.invertFilter);
        _panel.RefreshItems();
    }
}
