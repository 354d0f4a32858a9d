/*
 * Turns each configured preset into a check box with a colour swatch, and copies the state of the
 * box into the preset's `enabled` flag. The base class builds the section and restores the stored
 * boxes; this class then brings the presets into line, and later clicks arrive through `Tick`. The
 * flags live in the shared configuration object, so its other readers see the change.
 */
using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI.Output;

/// <summary>The colour presets. Their stored check boxes decide which are in force, whatever the configuration says.</summary>
public sealed class ColorSubFilter(IElementFactory factory, ConsoleLineHandlerConfiguration config) : FilterSubFoldout(factory)
{
    /// <summary>In document units.</summary>
    private const float SwatchWidth = 10, SwatchRoom = 20;

    public override string Name => "Custom colors";

    private IEnumerable<ColorFilterConfiguration> Presets => config.settings.Presets;

    public override Node GetContentRoot()
    {
        var content = base.GetContentRoot();
        // Without presets the switch would have nothing to act on, so it is hidden and a hint
        // takes its place.
        if (CreatedToggles.Count == 0)
        {
            content.AddLabel("No color filtering presets found.");
            content.AddLabel("Please add color filters in config node");
            EnableToggle.IsDisplayed = false;
        }

        foreach (var toggle in CreatedToggles)
        {
            AddSwatch(toggle, PresetOf(toggle.Title).color);
            // Restoring a stored value runs no callback, so the flag has to be set by hand once.
            Tick(toggle.Title, toggle.Value);
        }

        return content;
    }

    protected override IReadOnlyList<string> GetFilterOptions()
    {
        if (config.settings.colorFilters is null)
            Log.Error("[TesterGUI] no colorFilters");
        return [.. Presets.Select(preset => preset.filterString)];
    }

    protected override void Tick(string option, bool isTicked) => PresetOf(option).enabled = isTicked;

    private static void AddSwatch(ToggleNode toggle, Color color)
    {
        toggle.Style.Padding = new Edges(Left: SwatchRoom);
        // The swatch covers units 2 to 12 of the 20 kept free on the left.
        toggle.Add(new Node { Style = { Background = color, Width = SwatchWidth, Inset = new Edges(Left: 2, Top: 1, Bottom: 1) } });
    }

    private ColorFilterConfiguration PresetOf(string option) => Presets.First(preset => preset.filterString == option);
}
