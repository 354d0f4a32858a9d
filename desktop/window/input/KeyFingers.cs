using Engine.Input;
using Engine.UI;

namespace Desktop;

/// <summary>
/// Turns keys into further fingers on the controls that carry certain tags, since a mouse cannot steer and press an ability at
/// once. They are ordinary touches, so whatever stops a finger stops them.
/// </summary>
internal sealed class KeyFingers
{
    private const string JoystickTag = "Joystick";
    private const string BackTag = "Back";
    private const string ContinueTag = "Continue";
    private const int JoystickFinger = 1;
    private const int ButtonFinger = 2;

    /// <summary>How far the joystick is dragged, in virtual pixels.</summary>
    private const float Reach = 160f;

    /// <summary>How many times a button's size something over it may be and still count as standing in for it.</summary>
    private const float LargestStandIn = 2f;

    private readonly HashSet<ScanCode> _held = [];
    private SceneObject? _joystick;
    private Vector2 _origin;
    private Vector2 _direction;

    /// <returns>Whether it tapped a control.</returns>
    public bool Press(ScanCode key)
    {
        _held.Add(key);
        if (TargetOf(key) is not { } point)
            return false;

        Touches.Press(ButtonFinger, point);
        Touches.Release(ButtonFinger, point);
        return true;
    }

    public void Release(ScanCode key) => _held.Remove(key);

    public void ReleaseAll() => _held.Clear();

    /// <summary>Moves the joystick's finger. Keys held through a popup or a change of wave take hold again as soon as they can.</summary>
    public void Feed()
    {
        var direction = new Vector2(
            Held(ScanCode.D, ScanCode.Right) - Held(ScanCode.A, ScanCode.Left),
            Held(ScanCode.W, ScanCode.Up) - Held(ScanCode.S, ScanCode.Down)).Normalized();
        if (_joystick != null && (direction == Vector2.Zero || !_joystick.IsActive))
            LetGo();
        if (direction == _direction || (_joystick == null && !TryGrab()))
            return;

        _direction = direction;
        Touches.Move(JoystickFinger, _origin + direction * Reach);
    }

    private static Vector2? TargetOf(ScanCode key) => key switch
    {
        ScanCode.Space => PointOnAbility("PrimaryAbility") ?? PointOnFrontmost(ContinueTag),
        ScanCode.E => PointOnAbility("SecondaryAbility"),
        ScanCode.Enter or ScanCode.KeypadEnter => PointOnFrontmost(ContinueTag),
        ScanCode.Escape => PointOnFrontmost(BackTag),
        _ => null,
    };

    private static Vector2? PointOnFrontmost(string tag) =>
        HitTest.ReachableControls().FindLast(control => control.Owner.Tag == tag) is { } found
            && HitTest.TryReach(found.Owner, out var point)
            ? point
            : null;

    /// <summary>
    /// Where a finger reaches an ability's button, or a stand-in that a tutorial has laid exactly over it. Null when anything else covers
    /// it, so that a key never presses what happens to lie there.
    /// </summary>
    private static Vector2? PointOnAbility(string tag)
    {
        if (Scene.FindTagged(tag) is not { } control)
            return null;
        if (HitTest.TryReach(control, out var point))
            return point;

        var area = control.Box().WorldRect;
        var cover = HitTest.At(area.Center)?.Box().WorldRect;
        return cover is { } standIn && Vector2.LessThanAll(standIn.Size, area.Size * LargestStandIn) && area.Contains(standIn.Center)
            ? area.Center
            : null;
    }

    private int Held(ScanCode key, ScanCode alternative) => _held.Contains(key) || _held.Contains(alternative) ? 1 : 0;

    private bool TryGrab()
    {
        if (Scene.FindTagged(JoystickTag) is not { } joystick || !HitTest.TryReachLow(joystick, out var point))
            return false;

        (_joystick, _origin) = (joystick, point);
        Touches.Press(JoystickFinger, point);
        return true;
    }

    private void LetGo()
    {
        Touches.Release(JoystickFinger, _origin + _direction * Reach);
        (_joystick, _direction) = (null, Vector2.Zero);
    }
}
