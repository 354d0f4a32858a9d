/*
 * Builds the bar with its buttons and the optional auto-scroll switch, and handles the "More"
 * click. The constructor calls GetConsoleTop before it creates _listView, so the list may be used
 * only in click handlers, not while the bar is built. Without the switch _autoScrollToggle stays
 * null, which the autoScroll setter allows for.
 */
using Engine.Documents;

namespace Halvex.TesterGUI.Output;

/// <summary>The bar above the log.</summary>
public sealed partial class OutputPanel
{
    /// <summary>In document units.</summary>
    private const float BarHeight = 40, BarButtonWidth = 50, BarGap = 2, AutoScrollWidth = 180;

    /// <summary>The switch is drawn smaller than its place, so that place may overlap the buttons.</summary>
    private const float AutoScrollInset = 0.9f * 2 * (BarGap + BarButtonWidth);

    private static readonly Color AutoScrollBackground = Color.Black.WithAlpha(0.4f);

    private static ButtonNode BarButton(IElementFactory factory, string label, float rightMargin, Action action)
    {
        var button = factory.GetButton(label, action).WithClass(UIStyles.valueCopyClass);
        button.Style.Inset = new Edges(Top: BarGap, Right: 0, Bottom: BarGap);
        button.Style.Margin = new Edges(Right: rightMargin);
        button.Style.Width = BarButtonWidth;
        return button;
    }

    private Node GetConsoleTop(IElementFactory factory)
    {
        var bar = new Node { Name = "ConsoleTop", Style = { Height = BarHeight, Clips = true } };
        if (_node.DisplayConfiguration.showAutoScrollOnMain)
            _autoScrollToggle = bar.Add(AutoScrollToggle(factory));
        // Both buttons are anchored to the right edge and kept apart by margins: Clear takes 2 to
        // 52 units from it, More 54 to 104.
        bar.Add(BarButton(factory, "More", BarButtonWidth + 2 * BarGap, ToggleConsolePage));
        bar.Add(BarButton(factory, "Clear", BarGap, Clear));
        return bar;
    }

    private ToggleNode AutoScrollToggle(IElementFactory factory)
    {
        var toggle = factory.GetToggle("Auto Scroll", isOn => autoScroll = isOn, defaultValue: true).SetOpacity(0.7f);
        toggle.SetPadding(BarGap);
        // 0.9 × 2 × (2 + 50) puts the switch 93.6 units from the right edge.
        toggle.Style.Inset = new Edges(Top: 0, Right: AutoScrollInset);
        toggle.Style.Margin = new Edges(Top: BarGap);
        toggle.Style.Width = AutoScrollWidth;
        toggle.Style.Background = AutoScrollBackground;
        toggle.Style.Scale = 0.7f;
        return toggle;
    }

    private void ToggleConsolePage()
    {
        // The section is null until the page has been attached and filled, so a click before that
        // ends here.
        if (consoleFoldout?.foldout is not { } section)
        {
            Log.Error("[ TesterGUI:GetConsoleTop] Exception There is no Console page.");
            return;
        }

        section.Value = !section.Value;
        section.FindAbove<ScrollNode>()?.Reveal(section);
        _listView.ScrollTo(1);
    }
}
