using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Desktop;

/// <summary>The kinds of event that the game takes.</summary>
internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    Text = 0x303,
    MouseMove = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    Wheel = 0x403,
}

/// <summary>What happened to the window.</summary>
internal enum WindowChange : byte
{
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
    FocusGained = 12,
    FocusLost = 13,
}

/// <summary>Keys by their place on the keyboard, so that WASD lie together in every layout.</summary>
internal enum ScanCode
{
    A = 4,
    D = 7,
    E = 8,
    S = 22,
    W = 26,
    Enter = 40,
    Escape = 41,
    Backspace = 42,
    Space = 44,
    F1 = 58,
    Home = 74,
    Delete = 76,
    End = 77,
    Right = 79,
    Left = 80,
    Down = 81,
    Up = 82,
    KeypadEnter = 88,
}

/// <summary>The library's event union; <see cref="Type"/> says which members mean something.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    private const ushort ControlOrCommand = 0x00C0 | 0x0C00;
    private const byte LeftButton = 1;

    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public WindowChange Change;
    [FieldOffset(16)] public ScanCode Key;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;
    [FieldOffset(32)] public float WheelNotches;

    [FieldOffset(12)] private TextBytes _text;
    [FieldOffset(13)] private byte _repeat;
    [FieldOffset(16)] private byte _button;
    [FieldOffset(20)] private int _character;
    [FieldOffset(24)] private ushort _modifiers;

    public readonly bool IsRepeat => _repeat != 0;
    public readonly bool IsLeftButton => _button == LeftButton;
    public readonly bool IsPasteShortcut => _character == 'v' && (_modifiers & ControlOrCommand) != 0;
    public readonly string Text => Encoding.UTF8.GetString(_text[..((ReadOnlySpan<byte>)_text).IndexOf((byte)0)]);

    /// <summary>Zero-terminated UTF-8.</summary>
    [InlineArray(32)]
    private struct TextBytes
    {
        private byte _first;
    }
}
