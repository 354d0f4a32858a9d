/*
 * Takes the SDL window's events through a native callback, which copies the wanted kinds into a
 * static queue. Feed empties that queue in order of arrival and turns each event into touches, key
 * presses, pasted text or focus changes. Only then does it let the key fingers steer the joystick,
 * from the keys still held. The mouse position and button state carry over from one event and one
 * Feed to the next.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Input;

namespace Desktop;

/// <summary>
/// Hands the window's events to the engine. They are taken as a stream rather than polled, so that a click shorter than a
/// frame is not lost.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int MouseFinger = Touches.PrimaryPointer;

    /// <summary>
    /// Static because the unmanaged callback has no instance to reach, and concurrent because SDL
    /// may call a watch from another thread.
    /// </summary>
    private static readonly ConcurrentQueue<SdlEvent> Arrived = new();

    private readonly KeyFingers _keyFingers = new();
    private Vector2 _mouse;
    private bool _isMouseDown;

    public WindowEvents()
    {
        Sdl.AddEventWatch(&OnEvent, 0);
        App.Copied += text => Sdl.Clipboard = text;
    }

    public event Action<bool>? Minimised;

    public void Feed(WindowSize window)
    {
        while (Arrived.TryDequeue(out var next))
            Handle(next, window);
        // Runs after the queue is empty, so a direction key pressed and released within one Feed
        // leaves the joystick unmoved.
        _keyFingers.Feed();
    }

    public void Dispose() => Sdl.RemoveEventWatch(&OnEvent, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint state, SdlEvent* arrived)
    {
        // The event is copied by value, as the pointer holds good only during the call; kinds
        // missing from SdlEventType are dropped here.
        if (Enum.IsDefined(arrived->Type))
            Arrived.Enqueue(*arrived);
        return 0;
    }

    /// <summary>
    /// Editing keys repeat while held, but a repeated Escape or F1 falls through to the last arm
    /// and yields null.
    /// </summary>
    private static Key? MeaningOf(in SdlEvent press) => press.Key switch
    {
        ScanCode.Escape when !press.IsRepeat => Key.Back,
        ScanCode.F1 when !press.IsRepeat => Key.Debug,
        ScanCode.Enter or ScanCode.KeypadEnter => Key.Enter,
        ScanCode.Backspace => Key.Backspace,
        ScanCode.Delete => Key.Delete,
        ScanCode.Left => Key.Left,
        ScanCode.Right => Key.Right,
        ScanCode.Home => Key.Home,
        ScanCode.End => Key.End,
        _ => press.IsPasteShortcut ? Key.Paste : null,
    };

    private void Handle(in SdlEvent next, WindowSize window)
    {
        switch (next.Type)
        {
            case SdlEventType.MouseMove or SdlEventType.MouseDown or SdlEventType.MouseUp:
                // Kept for the wheel too, whose event is handled at the last known mouse position.
                _mouse = window.ToScreen(next.MouseX, next.MouseY);
                HandleMouse(next);
                break;
            case SdlEventType.Wheel:
                Touches.Wheel(_mouse, next.WheelNotches);
                break;
            case SdlEventType.KeyDown:
                HandleKeyDown(next);
                break;
            case SdlEventType.KeyUp:
                // Done even while typing, or a key held since before the typing began would go on
                // steering.
                _keyFingers.Release(next.Key);
                break;
            case SdlEventType.Text when Keys.IsTyping:
                Keys.Type(next.Text);
                break;
            case SdlEventType.Window:
                HandleChange(next.Change);
                break;
        }
    }

    private void HandleMouse(in SdlEvent next)
    {
        switch (next.Type)
        {
            // A press must begin inside the display, but once begun its moves and release count
            // anywhere, so a drag over the edge still ends.
            case SdlEventType.MouseDown when next.IsLeftButton && Display.Bounds.Contains(_mouse):
                _isMouseDown = true;
                Touches.Press(MouseFinger, _mouse);
                break;
            case SdlEventType.MouseMove when _isMouseDown:
                Touches.Move(MouseFinger, _mouse);
                break;
            case SdlEventType.MouseUp when next.IsLeftButton && _isMouseDown:
                _isMouseDown = false;
                Touches.Release(MouseFinger, _mouse);
                break;
        }
    }

    private void HandleKeyDown(in SdlEvent press)
    {
        // A key that has tapped a control is spent, or one Escape would close both an ad and the tester console behind it.
        var hasTapped = !press.IsRepeat && !Keys.IsTyping && _keyFingers.Press(press.Key);
        if (hasTapped || MeaningOf(press) is not { } key)
            return;

        // Filled before the key is passed on, so that whoever handles the paste finds the current
        // text.
        if (key == Key.Paste)
            App.Clipboard = Sdl.Clipboard;
        Keys.Press(key);
    }

    private void HandleChange(WindowChange change)
    {
        switch (change)
        {
            case WindowChange.Minimised:
                Minimised?.Invoke(true);
                break;
            case WindowChange.Restored or WindowChange.Maximised:
                Minimised?.Invoke(false);
                break;
            case WindowChange.FocusGained:
                Runtime.SetFocused(true);
                break;
            case WindowChange.FocusLost:
                // The releases will go to another window.
                _isMouseDown = false;
                _keyFingers.ReleaseAll();
                Touches.CancelAll();
                Runtime.SetFocused(false);
                break;
        }
    }
}
