using Engine.Graphics;
using Engine.Input;

namespace Engine.UI;

/// <summary>One line of text that the player types. A click takes the keyboard; Enter or a press elsewhere gives it back.</summary>
public class TextField : Control, IPointerClick, ICanvasDrawable
{
    private const float CaretWidth = 4f;

    private readonly LineEditor _editor = new();

    /// <summary>Shows the text.</summary>
    [Authored, Required] private Label _label = null!;

    /// <summary>Shown while the field is empty and idle.</summary>
    [Authored] private SceneObject? _placeholder;

    public TextField()
    {
        _editor.Changed += OnEdited;
        _editor.FocusChanged += OnFocusChanged;
    }

    /// <summary>The most characters it holds; 0 for any number.</summary>
    [Authored]
    public int MaxLength
    {
        get => _editor.MaxLength;
        set => _editor.MaxLength = value;
    }

    public bool IsFocused => _editor.IsFocused;

    [Authored, System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _editor.Text;
        set => _editor.Set(value ?? "");
    }

    protected override bool SinksWhenPressed => false;

    public void Focus() => _editor.Focus();

    /// <summary>Gives the keyboard back.</summary>
    public void Blur() => _editor.Blur();

    public void OnPointerClick(Pointer pointer)
    {
        if (Responds)
            Focus();
    }

    void ICanvasDrawable.Draw(DrawList list, Box box, Color tint)
    {
        if (!_editor.IsCaretLit)
            return;

        var caret = _label.Lines.CaretAt(_editor.Caret, _label.Box.Rect, _label.Align);
        list.Fill(caret with { Width = CaretWidth }, _label.Owner.LocalToWorld, _label.Color * tint);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowText();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private void OnEdited(string text)
    {
        // The text is also set while a template is being read, before the label is known.
        if (IsRunning)
            ShowText();
    }

    private void OnFocusChanged()
    {
        PointerRouter.Pressing -= OnAnyPress;
        if (IsFocused)
            PointerRouter.Pressing += OnAnyPress;
        ShowText();
    }

    private void OnAnyPress(SceneObject? hit)
    {
        if (HitTest.HandlerOf<TextField>(hit) != this)
            Blur();
    }

    private void ShowText()
    {
        _label.IsRich = false;
        _label.Text = Text;
        _placeholder?.SetActive(Text.Length == 0 && !IsFocused);
    }
}
