/*
 * Extends the group of configured texts with a typed one, which has its own field and check box.
 * `Chosen` adds that text to the ticked options, and the base class drops duplicates and returns
 * nothing while the group is off. The typed text is stored, but its check box is not, so after a
 * restart the text is back and the box is clear.
 */
using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI.Output;

/// <summary>The configured texts to filter the log by, and one that the tester types.</summary>
public sealed class StringFilter(IElementFactory factory, ConsoleLineHandlerConfiguration config, string label) : FilterSubFoldout(factory)
{
    private const float CustomToggleIndent = 4;

    private readonly StringParam _storedText = new("Custom Filter", "");

    public override string Name => "Preconfigured Filters";

    protected override string Title => label;

    protected override IEnumerable<string> Chosen =>
        UseCustom.Value && CustomText.Value.Length > 0 ? base.Chosen.Append(CustomText.Value) : base.Chosen;

    private TextFieldNode CustomText => field ??= new TextFieldNode("Custom:", _storedText.Value ?? "");
    private ToggleNode UseCustom => field ??= Factory.GetToggle("Use Custom Filter", _ => Announce());

    public override Node GetContentRoot()
    {
        var content = base.GetContentRoot();
        content.Add(CustomText).Changed += OnCustomTextChanged;
        content.Add(UseCustom).Style.Margin = new Edges(Left: CustomToggleIndent);
        // Disables the custom controls to match the group's initial state, without announcing a
        // change.
        Switch(false);
        return content;
    }

    /// <summary>
    /// Null or empty entries get no check box, and a missing list gives no options.
    /// </summary>
    protected override IReadOnlyList<string> GetFilterOptions() =>
        config.settings.predefinedFilters?.FindAll(option => !string.IsNullOrEmpty(option)) ?? [];

    protected override void Switch(bool isOn)
    {
        base.Switch(isOn);
        CustomText.IsEnabled = UseCustom.IsEnabled = isOn;
    }

    private void OnCustomTextChanged(string text)
    {
        // Set quietly, since the box's own callback would announce the same edit a second time.
        UseCustom.SetQuietly(text.Length > 0);
        Announce();
        _storedText.Value = text;
    }
}
