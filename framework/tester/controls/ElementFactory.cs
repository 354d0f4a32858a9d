/*
 * Builds the styled controls that tester pages are made of. The Get methods for controls return a
 * detached node that the caller must place, while their Add counterparts also append it to
 * Content. Factories for nested sections wrap another node in a new instance, so each adds to its
 * own section. The label and the log target serve a page's main section, which GetToolFoldout
 * creates and LogResult writes to.
 */
using System.Globalization;
using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <inheritdoc/>
public class ElementFactory(Node element) : IElementFactory
{
    /// <summary>
    /// Set only by the constructor that takes a name; it titles the page's section and prefixes its
    /// log lines.
    /// </summary>
    private readonly string? _label;
    /// <summary>
    /// Null until GetToolFoldout has run; before that, LogResult reaches the engine log only.
    /// </summary>
    private Node? _logTarget;

    public ElementFactory() : this(new Node())
    {
    }

    public ElementFactory(string name) : this() => _label = name;

    /// <summary>
    /// A subclass may point this at another node, and all later Add calls then go there.
    /// </summary>
    public Node Content { get; protected set; } = element;

    public ButtonNode AddButton(string label, Action? callback)
    {
        // The status notice is registered before the callback is attached. A null callback is
        // harmless, since adding null to an event changes nothing.
        var button = Add(GetButton(label, () => TesterGUIService.Notify($"{label} clicked")));
        button.Clicked += callback;
        return button;
    }

    public FoldoutNode AddSubFoldout(string name) => Add(GetSubFoldout(name));

    public TextNode AddLabel(string? label) => Add(GetLabel(label));

    public SliderNode AddSlider(string label) => Add(GetSlider(label));

    public Node AddCopiableValue(string label, string? value) => Add(GetCopiableValue(label, value));

    public Node AddValueLabel(string label, string? value, bool copyable) => Add(GetValueLabel(label, value, copyable));

    public TextNode AddValueLabel(string name) => AddLabel(name).WithClass(UIStyles.valueDescriptionClass);

    public FoldoutNode AddConfirmation(string foldoutName, Action? confirmed) => Add(GetConfirmation(foldoutName, confirmed));

    public ToggleNode AddToggle(string label, Action<bool>? callback, bool defaultValue = false) =>
        Add(GetToggle(label, callback, defaultValue));

    public DropdownNode AddDropdownField(string label, Action<string>? callback, IEnumerable<string> choices) =>
        Add(GetDropdownField(label, callback, choices));

    public FoldoutNode AddOnOffToggle(string foldoutName, bool defaultValue, Action? onAction, Action? offAction)
    {
        var section = Add(new FoldoutNode(foldoutName));
        section.Add(GetButton("On", onAction).WithClass(UIStyles.onClass));
        section.Add(GetButton("Off", offAction).WithClass(UIStyles.offClass));
        return section;
    }

    public ButtonNode GetButton(string label, Action? callback) => new(label, callback);

    public SliderNode GetSlider(string label) => GetSlider(label, 0, 1, 0);

    public SliderNode GetSlider(string label, float lowValue, float highValue, float currentValue)
    {
        var slider = new SliderNode(label, lowValue, highValue).WithClass(UIStyles.sliderClass);
        var valueLabel = slider.Add(new TextNode().WithClass(UIStyles.sliderValueClass));
        slider.TitleNode.AddClass(UIStyles.sliderLabelClass);
        // Attached before the first value is set, so the number beside the slider is right from
        // the start. The invariant culture prints 0.5 with a point on every device.
        slider.Shown += value => valueLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        slider.SetQuietly(currentValue);
        return slider;
    }

    /// <summary>
    /// The range is fixed at 0 to 1. The callback is attached after the starting value is set, so
    /// it hears only later changes.
    /// </summary>
    public SliderNode GetSlider(string label, float defaultValue, Action<float>? callback)
    {
        var slider = GetSlider(label, 0, 1, defaultValue);
        slider.Changed += callback;
        return slider;
    }

    /// <summary>
    /// The handler that stores the value is attached before the callback, so the callback finds the
    /// preference already updated. It is not called for the restored value; a caller that needs
    /// that applied must do it itself.
    /// </summary>
    public SliderNode GetSlider(string label, string prefKey, float defaultValue, Action<float>? callback)
    {
        var stored = new FloatParam(prefKey, defaultValue);
        var slider = GetSlider(label, stored.Value, value => stored.Value = value);
        slider.Changed += callback;
        return slider;
    }

    public FoldoutNode GetSubFoldout(string name) => new FoldoutNode(name).WithClass(UIStyles.subFoldout);

    public TextNode GetLabel(string? label) => new(label);

    public ToggleNode GetToggle(string label, Action<bool>? callback, bool defaultValue = false)
    {
        var toggle = new ToggleNode(label, defaultValue).WithClass(UIStyles.toggleClass);
        toggle.Changed += callback;
        return toggle;
    }

    /// <summary>
    /// Unlike in the stored slider, the callback is attached before the handler that stores. When a
    /// toggle stored as false is switched on, the callback receives true while the preference still
    /// holds false, so it should rely on its argument.
    /// </summary>
    public ToggleNode GetToggle(string label, string prefKey, Action<bool>? callback, bool defaultValue = false)
    {
        var stored = new BoolParam(prefKey, defaultValue);
        var toggle = GetToggle(label, callback, stored.Value);
        toggle.Changed += isOn => stored.Value = isOn;
        return toggle;
    }

    public DropdownNode GetDropdownField(string label, Action<string>? callback, IEnumerable<string> choices)
    {
        var dropdown = new DropdownNode(label, choices).WithClass(UIStyles.dropdownFieldClass);
        dropdown.Changed += callback;
        return dropdown;
    }

    public Node GetCopiableValue(string label, string? value) => GetValueLabel(label, value, copyable: true);

    /// <summary>
    /// Stacks the value under a row that holds the label and, if wanted, the copy button. Only null
    /// counts as missing: it shows "no value" in the description style and gets no button, even
    /// when copyable is true.
    /// </summary>
    public Node GetValueLabel(string label, string? value, bool copyable)
    {
        var box = new Node().WithClass(UIStyles.valueBoxClass);
        var row = box.Add(new Node { Style = { Flow = Flow.Row, Align = Placing.Center } });
        row.AddLabel(label).AddClass(UIStyles.dimText);
        var valueLabel = box.AddLabel(value ?? "no value");
        if (value is null)
            valueLabel.AddClass(UIStyles.valueDescriptionClass);
        else if (copyable)
            row.Add(GetButton("Copy", () => App.Clipboard = value).WithClass(UIStyles.valueCopyClass));
        return box;
    }

    /// <summary>
    /// Cancel folds the section and runs nothing. Confirm runs the action but leaves the section
    /// open, so an action that wants it closed must fold it through the returned node.
    /// </summary>
    public FoldoutNode GetConfirmation(string foldoutName, Action? confirmed)
    {
        var section = GetSubFoldout(foldoutName);
        section.Add(GetButton("Cancel", () => section.Value = false).WithClass(UIStyles.cancelButton));
        section.Add(GetButton("Confirm", confirmed).WithClass(UIStyles.confirmButton));
        return section;
    }

    public void Clear() => Content.Clear();

    public T Add<T>(T element) where T : Node => Content.Add(element);

    /// <summary>
    /// Writes to the page's section, if there is one, and to the engine log in either case. With
    /// the label "Ads", the message "loaded" is logged as "[Ads] loaded".
    /// </summary>
    public void LogResult(string message)
    {
        _logTarget?.AddLabel(message);
        EngineLog.Info($"[{_label}] {message}");
    }

    /// <summary>
    /// The new factory shares neither label nor log target with this one, so its LogResult does not
    /// write into this page's section.
    /// </summary>
    public IElementFactory GetFactory(Node element) => new ElementFactory(element);

    /// <summary>
    /// Appends the new section to Content straight away; the returned factory then fills that
    /// section.
    /// </summary>
    public IElementFactory GetSubFactory(string name) => GetFactory(AddSubFoldout(name));

    public IElementFactory AddSubFactory(string name) => GetSubFactory(name);

    /// <summary>Makes a page's section, which from then on receives the lines of <see cref="LogResult"/>.</summary>
    protected Node GetToolFoldout() => _logTarget = new FoldoutNode(_label ?? "").WithClass(UIStyles.toolbarFoldout);
}
