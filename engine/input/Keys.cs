namespace Engine.Input;

/// <summary>The keyboard. What the window feeds between two frames is raised, in order, as the next one begins.</summary>
public static class Keys
{
    private static readonly Queue<(Key Key, string? Text)> _fed = [];
    private static readonly List<Key> _pressed = [];

    static Keys() => Runtime.On(FramePhase.Input, TakeIn);

    public static event Action<Key>? Pressed;
    public static event Action<string>? Typed;

    /// <summary>Whether something takes typed text now, so that letters must not act as controls.</summary>
    public static bool IsTyping => Typed != null;

    public static bool WasPressed(Key key) => _pressed.Contains(key);

    public static void Press(Key key) => _fed.Enqueue((key, null));

    public static void Type(string text) => _fed.Enqueue((default, text));

    private static void TakeIn()
    {
        _pressed.Clear();
        while (_fed.TryDequeue(out var stroke))
            Raise(stroke.Key, stroke.Text);
    }

    private static void Raise(Key key, string? text)
    {
        if (text != null)
        {
            Guard.Run(Typed, text);
            return;
        }

        _pressed.Add(key);
        Guard.Run(Pressed, key);
    }
}
