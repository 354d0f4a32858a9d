using Engine.Graphics;
using Engine.Input;

namespace Engine.Documents;

/// <summary>A line of text to type. A tap takes the keyboard; Enter or a press elsewhere gives it back.</summary>
public sealed class TextFieldNode : ValueNode<string>
{
    private readonly LineEditor _editor = new();
    private readonly EditBox _box;

    public TextFieldNode(string title, string text = "") : base("field", title, text)
    {
        _box = AddPart(new EditBox(_editor) { Role = "field-box" });
        ShowValue();
        _editor.Changed += typed => Value = typed;
        Clicked += _editor.Focus;
    }

    /// <summary>Raised after <see cref="ValueNode{T}.Changed"/>, with the new text and the previous one.</summary>
    public event Action<string, string>? Edited;

    /// <summary>Gives the keyboard back.</summary>
    public void Blur() => _editor.Blur();

    internal override void Tick()
    {
        if (_editor.IsFocused && (!Responds || (Touches.AnyBegan && !ScreenRect.Contains(Touches.Position))))
            Blur();
        base.Tick();
    }

    private protected override void ShowValue()
    {
        _box.Text = Value;
        _editor.SetQuietly(Value);
    }

    private protected override void Announce(string value, string previous)
    {
        base.Announce(value, previous);
        Edited?.Invoke(value, previous);
    }

    /// <summary>Shows the text and the caret.</summary>
    private sealed class EditBox(LineEditor editor) : TextNode
    {
        private const float CaretWidth = 1.5f;

        internal override void DrawContent(DrawList list, Color ink)
        {
            base.DrawContent(list, ink);
            if (editor.IsCaretLit)
                list.Fill(Wrap(Inside.Width).CaretAt(editor.Caret, Inside, Align) with { Width = CaretWidth }, Placement, ink);
        }
    }
}
