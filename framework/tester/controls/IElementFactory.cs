using Engine.Documents;

namespace Halvex.TesterGUI;

/// <summary>
/// Builds the controls of a tester page in the console's style. "Add" appends the control to <see cref="Content"/>; "Get" only makes
/// it. Making a control never runs its callback and never stores a value.
/// </summary>
public interface IElementFactory
{
    Node Content { get; }

    /// <summary>A click shows "<paramref name="label"/> clicked" in the status line before it runs the callback.</summary>
    ButtonNode AddButton(string label, Action? callback);

    FoldoutNode AddSubFoldout(string name);

    TextNode AddLabel(string? label);

    SliderNode AddSlider(string label);

    Node AddCopiableValue(string label, string? value);

    Node AddValueLabel(string label, string? value, bool copyable);

    /// <summary>Adds a description on its own.</summary>
    TextNode AddValueLabel(string name);

    FoldoutNode AddConfirmation(string foldoutName, Action? confirmed);

    ToggleNode AddToggle(string label, Action<bool>? callback, bool defaultValue = false);

    DropdownNode AddDropdownField(string label, Action<string>? callback, IEnumerable<string> choices);

    /// <summary>Adds a closed section with an "On" and an "Off" button. It marks neither, whatever the default.</summary>
    FoldoutNode AddOnOffToggle(string foldoutName, bool defaultValue, Action? onAction, Action? offAction);

    ButtonNode GetButton(string label, Action? callback);

    /// <summary>A slider from 0 to 1 that shows its value.</summary>
    SliderNode GetSlider(string label);

    SliderNode GetSlider(string label, float lowValue, float highValue, float currentValue);

    SliderNode GetSlider(string label, float defaultValue, Action<float>? callback);

    /// <summary>A slider from 0 to 1 whose value survives restarts.</summary>
    SliderNode GetSlider(string label, string prefKey, float defaultValue, Action<float>? callback);

    FoldoutNode GetSubFoldout(string name);

    TextNode GetLabel(string? label);

    ToggleNode GetToggle(string label, Action<bool>? callback, bool defaultValue = false);

    /// <summary>A toggle whose value survives restarts.</summary>
    ToggleNode GetToggle(string label, string prefKey, Action<bool>? callback, bool defaultValue = false);

    DropdownNode GetDropdownField(string label, Action<string>? callback, IEnumerable<string> choices);

    Node GetCopiableValue(string label, string? value);

    Node GetValueLabel(string label, string? value, bool copyable);

    /// <summary>A closed section with "Cancel" and "Confirm".</summary>
    FoldoutNode GetConfirmation(string foldoutName, Action? confirmed);

    void Clear();

    T Add<T>(T element) where T : Node;

    /// <summary>Writes to the engine's log and, for a page's own factory, at the end of the page.</summary>
    void LogResult(string message);

    /// <summary>A factory that adds to another element.</summary>
    IElementFactory GetFactory(Node element);

    /// <summary>Adds a closed section and returns a factory that adds to it.</summary>
    IElementFactory GetSubFactory(string name);
}
