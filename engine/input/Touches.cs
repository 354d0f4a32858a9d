namespace Engine.Input;

/// <summary>The fingers on the screen. What the window feeds between two frames is taken in, in order, as the next one begins.</summary>
public static class Touches
{
    private static readonly List<Touch> _fed = [];
    private static readonly List<WheelTurn> _fedTurns = [];
    private static readonly List<Touch> _down = [];
    private static readonly List<Touch> _changes = [];
    private static readonly List<WheelTurn> _turns = [];

    static Touches() => Runtime.On(FramePhase.Input, TakeIn);

    /// <summary>The finger that the window feeds from the mouse's primary button.</summary>
    public const int PrimaryPointer = 0;

    /// <summary>The fingers that are down, oldest first.</summary>
    public static IReadOnlyList<Touch> Down => _down;

    /// <summary>Every press, move and release of this frame, in order.</summary>
    public static IReadOnlyList<Touch> Changes => _changes;

    public static IReadOnlyList<WheelTurn> WheelTurns => _turns;
    public static bool AnyDown => _down.Count > 0;
    public static bool AnyBegan { get; private set; }
    public static bool AnyEnded { get; private set; }

    /// <summary>Where a finger was last seen.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Raised each frame, once its touches are in.</summary>
    internal static event Action? TakenIn;

    public static void Press(int id, Vector2 point) => _fed.Add(new Touch(id, point, TouchPhase.Began));

    public static void Move(int id, Vector2 point) => _fed.Add(new Touch(id, point, TouchPhase.Moved));

    public static void Release(int id, Vector2 point) => _fed.Add(new Touch(id, point, TouchPhase.Ended));

    public static void Cancel(int id) => _fed.Add(new Touch(id, Position, TouchPhase.Cancelled));

    public static void CancelAll()
    {
        foreach (var id in _down.Concat(_fed).Select(touch => touch.Id).Distinct().ToList())
            Cancel(id);
    }

    public static void Wheel(Vector2 point, float notches) => _fedTurns.Add(new WheelTurn(point, notches));

    private static void TakeIn()
    {
        AnyBegan = AnyEnded = false;
        _changes.Clear();
        foreach (var touch in _fed)
            Apply(touch);
        _fed.Clear();

        _turns.Clear();
        _turns.AddRange(_fedTurns);
        _fedTurns.Clear();
        TakenIn?.Invoke();
    }

    private static void Apply(Touch touch)
    {
        var index = IndexOf(touch.Id);
        if (touch.Phase == TouchPhase.Began)
        {
            // The release of this finger's last press was lost.
            if (index >= 0)
                Apply(_down[index] with { Phase = TouchPhase.Cancelled });
            _down.Add(touch);
        }
        else if (index < 0)
            return;
        else if (touch.Phase == TouchPhase.Moved)
            _down[index] = touch;
        else
            _down.RemoveAt(index);

        AnyBegan |= touch.Phase == TouchPhase.Began;
        AnyEnded |= touch.Phase == TouchPhase.Ended;
        Position = touch.Position;
        _changes.Add(touch);
    }

    private static int IndexOf(int id)
    {
        for (var i = 0; i < _down.Count; i++)
        {
            if (_down[i].Id == id)
                return i;
        }

        return -1;
    }
}
