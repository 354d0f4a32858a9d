namespace Driver;

/// <summary>Touches the screen as a player does. What a mask, a popup or a fade covers cannot be pressed.</summary>
public static class Finger
{
    private const int TappingFinger = 0;
    private const int SteeringFinger = 1;
    private const float JoystickReach = 160f;
    private const float PatienceSeconds = 5f;
    private const float CoastingSeconds = 1.5f;
    private const int MaxDrags = 30;

    private static (SceneObject Area, Vector2 Origin)? _joystick;

    /// <summary>
    /// Taps the first control of that name (see <see cref="Sight.Controls"/>), waiting a little for it to come within reach.
    /// </summary>
    public static void Tap(string name, int index = 0) => TapWhenFound(name, () => Sight.Controls(name).ElementAtOrDefault(index)?.Owner);

    public static void Tap(Component control) => Tap(control.Owner);

    public static void Tap(SceneObject control) => TapWhenFound(control.Path, () => control);

    /// <summary>Drags the list that a control lies in until the control can be reached, and taps it.</summary>
    public static void ScrollAndTap(Component control)
    {
        for (var drags = 0; drags < MaxDrags && !HitTest.TryReach(control.Owner, out _)
            && control.GetInParents<ScrollView>() is { } list; drags++)
        {
            var view = list.Box.WorldRect;
            var pull = Vector2.Clamp(view.Center - control.Owner.Box().WorldRect.Center, -view.Size / 3f, view.Size / 3f);
            Drag(view.Center, view.Center + pull * new Vector2(list.Horizontal ? 1f : 0f, list.Vertical ? 1f : 0f), seconds: 1f);
            Sim.Seconds(CoastingSeconds);
        }

        Tap(control);
    }

    /// <returns>Whether such a control was within reach.</returns>
    public static bool TryTap(string name) => Sight.Controls(name) is [var control, ..] && TryTap(control.Owner);

    /// <inheritdoc cref="TryTap(string)"/>
    public static bool TryTap(SceneObject? control)
    {
        if (control is null || !HitTest.TryReach(control, out var point))
            return false;
        Tap(point);
        return true;
    }

    /// <summary>Presses for one frame and releases in the next.</summary>
    public static void Tap(Vector2 point) => Hold(point, Sim.FrameSeconds);

    /// <summary>Two taps on the same spot as fast as a hand can, whatever the first one does.</summary>
    public static void DoubleTap(string name)
    {
        Sim.Until(() => !IsPopupGrowing() && Sight.Controls(name).Count > 0, PatienceSeconds, $"a control '{name}'");
        HitTest.TryReach(Sight.Controls(name)[0].Owner, out var point);
        Tap(point);
        Tap(point);
    }

    public static void Hold(Vector2 point, float seconds) => Drag(point, point, seconds);

    public static void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Touches.Press(TappingFinger, from);
        var frames = Math.Max(1, Maths.Round(seconds / Sim.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Sim.Frames();
            if (from != to)
                Touches.Move(TappingFinger, Vector2.Lerp(from, to, (float)frame / frames));
        }

        Touches.Release(TappingFinger, to);
        Sim.Frames();
    }

    /// <summary>
    /// Holds the joystick in a direction with a second finger, from the next frame on; zero lets go. It plays no frame itself.
    /// </summary>
    public static void Steer(Vector2 direction)
    {
        if (_joystick is var (held, heldAt) && (direction == Vector2.Zero || !held.IsActive))
        {
            Touches.Release(SteeringFinger, heldAt);
            _joystick = null;
        }

        if (direction == Vector2.Zero)
            return;
        if (_joystick is null && Scene.FindTagged("Joystick") is { } area && HitTest.TryReachLow(area, out var point))
        {
            Touches.Press(SteeringFinger, point);
            _joystick = (area, point);
        }

        if (_joystick is var (_, origin))
            Touches.Move(SteeringFinger, origin + direction.Normalized() * JoystickReach);
    }

    /// <summary>The buttons of a popup that is still opening move away between press and release.</summary>
    private static bool IsPopupGrowing() =>
        Scene.FindAll<PopupBase>().Exists(popup => popup.IsOpened && popup.Owner.LocalScale != Vector3.One);

    private static void TapWhenFound(string name, Func<SceneObject?> find)
    {
        for (var deadline = Clock.RealTime + PatienceSeconds; IsPopupGrowing() || !TryTap(find()); Sim.Frames())
        {
            if (Clock.RealTime > deadline)
                throw Sim.Failure($"No touch reaches '{name}'. {Sight.Describe()}");
        }
    }
}
