/*
 * Shows a check mark while the value is true; a click flips Value, whose setter updates the mark
 * through ShowValue and raises Changed.
 */
namespace Engine.Documents;

/// <summary>A check box after its title.</summary>
public class ToggleNode : ValueNode<bool>
{
    private readonly TextNode _box;

    public ToggleNode(string title, bool isOn = false) : base("toggle", title, isOn)
    {
        _box = Header.Add(new TextNode { Role = "toggle-box" });
        Clicked += () => Value = !Value;
        ShowValue();
    }

    private protected sealed override void ShowValue() => _box.Text = Value ? "✓" : "";
}
