namespace Engine.Input;

/// <summary>The keys that mean something other than a character.</summary>
public enum Key
{
    Back,
    Debug,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}
