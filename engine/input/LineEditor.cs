/*
 * Holds a text and a caret, and listens to Keys only between Focus and Blur. The static _focused
 * is the one editor listening, so focusing another blurs it first. Typing, pasting, deleting and
 * Set all pass through Replace, which applies MaxLength, places the caret and raises Changed if
 * the text differs; SetQuietly goes around it.
 */
namespace Engine.Input;

/// <summary>One line of text and its caret, edited by the keyboard while it has the focus. At most one editor has it.</summary>
public sealed class LineEditor
{
    private const double BlinkSeconds = 1.0;

    private static LineEditor? _focused;

    private double _editedAt;

    public event Action<string>? Changed;
    public event Action? FocusChanged;

    /// <summary>The most characters it holds; 0 for any number.</summary>
    public int MaxLength { get; set; }

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public bool IsFocused => _focused == this;
    /// <summary>
    /// Lit for the first half of each second since the last edit or caret move: at 0.3 s it shows,
    /// at 0.7 s not, at 1.2 s again.
    /// </summary>
    public bool IsCaretLit => IsFocused && (Clock.RealTime - _editedAt) % BlinkSeconds <= BlinkSeconds / 2;

    /// <summary>Replaces the whole text as typing would.</summary>
    public void Set(string text) => Replace(0, Text.Length, text);

    public void SetQuietly(string text) => (Text, Caret) = (text, Math.Min(Caret, text.Length));

    public void Focus()
    {
        if (IsFocused)
            return;

        // Must come before the assignment, as Blur does nothing for an editor that is no longer
        // _focused.
        _focused?.Blur();
        _focused = this;
        Keys.Typed += Insert;
        Keys.Pressed += OnKey;
        MoveCaret(Text.Length);
        FocusChanged?.Invoke();
    }

    /// <summary>Gives the keyboard back.</summary>
    public void Blur()
    {
        if (!IsFocused)
            return;

        _focused = null;
        Keys.Typed -= Insert;
        Keys.Pressed -= OnKey;
        FocusChanged?.Invoke();
    }

    private void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when Caret > 0:
                Replace(Caret - 1, 1, "");
                break;
            case Key.Delete when Caret < Text.Length:
                Replace(Caret, 1, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(Caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Text.Length);
                break;
            case Key.Paste:
                Insert(App.Clipboard);
                break;
            case Key.Back or Key.Enter:
                Blur();
                break;
        }
    }

    /// <summary>
    /// Dropping control characters keeps a paste on one line: "a\nb" becomes "ab".
    /// </summary>
    private void Insert(string typed) => Replace(Caret, 0, string.Concat(typed.Where(character => !char.IsControl(character))));

    private void Replace(int start, int count, string inserted)
    {
        var kept = Text.Remove(start, count);
        // With a MaxLength of 5, typing "xyz" into "abcd" adds only "x"; a text already too long
        // takes nothing.
        if (MaxLength > 0)
            inserted = inserted[..Math.Clamp(MaxLength - kept.Length, 0, inserted.Length)];

        var before = Text;
        Text = kept.Insert(start, inserted);
        // Moved before Changed is raised, so that a handler finds the caret within the new text.
        MoveCaret(start + inserted.Length);
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void MoveCaret(int index)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        _editedAt = Clock.RealTime;
    }
}
