using Engine.Graphics;
using Engine.Input;

namespace Engine.UI;

/// <summary>One line of text that the player types. A click takes the keyboard; Enter or a press elsewhere gives it back.</summary>
public class TextField : Control, IPointerClick, ICanvasDrawable
{
    private const float CaretWidth = 4f;
    private const double BlinkSeconds = 1.0;

    private static TextField? _focused;

    /// <summary>Shows the text.</summary>
    [Authored, Required] private Label _label = null!;

    /// <summary>Shown while the field is empty and idle.</summary>
    [Authored] private SceneObject? _placeholder;

    [Authored] private string _text = "";

    private int _caret;
    private double _editedAt;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The most characters it holds; 0 for any number.</summary>
    [Authored] public int MaxLength { get; set; }

    public bool IsFocused => _focused == this;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text;
        set => Replace(0, _text.Length, value ?? "");
    }

    protected override bool SinksWhenPressed => false;

    public void Focus()
    {
        if (IsFocused)
            return;

        _focused?.Blur();
        _focused = this;
        Keys.Typed += Insert;
        Keys.Pressed += OnKey;
        PointerRouter.Pressing += OnAnyPress;
        MoveCaret(_text.Length);
        ShowText();
    }

    /// <summary>Gives the keyboard back.</summary>
    public void Blur()
    {
        if (!IsFocused)
            return;

        _focused = null;
        Keys.Typed -= Insert;
        Keys.Pressed -= OnKey;
        PointerRouter.Pressing -= OnAnyPress;
        ShowText();
    }

    public void RemoveAllListeners() => Changed = Submitted = null;

    public void OnPointerClick(Pointer pointer)
    {
        if (Responds)
            Focus();
    }

    void ICanvasDrawable.Draw(DrawList list, Box box, Color tint)
    {
        if (!IsFocused || (Clock.RealTime - _editedAt) % BlinkSeconds > BlinkSeconds / 2)
            return;

        var caret = _label.Lines.CaretAt(_caret, _label.Box.Rect, _label.Align);
        list.Fill(caret with { Width = CaretWidth }, _label.Owner.LocalToWorld, _label.Color * tint);
    }

    protected override void OnCreated() => ShowText();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private void OnAnyPress(SceneObject? hit)
    {
        if (HitTest.HandlerOf<TextField>(hit) != this)
            Blur();
    }

    private void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                Replace(_caret - 1, 1, "");
                break;
            case Key.Delete when _caret < _text.Length:
                Replace(_caret, 1, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(_caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Paste:
                Insert(App.Clipboard);
                break;
            case Key.Back:
                Blur();
                break;
            case Key.Enter:
                Blur();
                Submitted?.Invoke(_text);
                break;
        }
    }

    private void Insert(string typed) => Replace(_caret, 0, string.Concat(typed.Where(character => !char.IsControl(character))));

    private void Replace(int start, int count, string inserted)
    {
        var kept = _text.Remove(start, count);
        if (MaxLength > 0)
            inserted = inserted[..Math.Clamp(MaxLength - kept.Length, 0, inserted.Length)];

        var before = _text;
        _text = kept.Insert(start, inserted);
        MoveCaret(start + inserted.Length);
        ShowText();
        if (_text != before)
            Changed?.Invoke(_text);
    }

    private void MoveCaret(int index)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        _editedAt = Clock.RealTime;
    }

    private void ShowText()
    {
        _label.IsRich = false;
        _label.Text = _text;
        _placeholder?.SetActive(_text.Length == 0 && !IsFocused);
    }
}
