namespace Engine.UI;

/// <summary>A window onto a larger content, which a finger drags and flings and the wheel rolls.</summary>
public class ScrollView : Clip, IPointerDrag, IPointerWheel
{
    /// <summary>Per second: how fast a fling dies, an overshoot springs back, and the measured speed follows the finger.</summary>
    private const float Friction = 3f, Spring = 14f, Tracking = 20f;

    /// <summary>The share of a finger's movement that the content follows beyond its end.</summary>
    private const float Give = 0.35f;

    private const float PixelsPerNotch = 220f;

    /// <summary>Pixels a second below which the content comes to rest.</summary>
    private const float RestSpeed = 10f;

    /// <summary>Pixels of overshoot that are closed at once.</summary>
    private const float RestDistance = 0.5f;

    /// <summary>The child that moves.</summary>
    [Authored, Required] private Box _content = null!;

    private int? _finger;
    private Vector2 _velocity;
    private Vector2 _dragged;
    private Vector2 _wheelTravel;

    [Authored] public bool Horizontal { get; set; }
    [Authored] public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled beyond its ends and springs back.</summary>
    [Authored] public bool Elastic { get; set; } = true;

    public Box Content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The content's anchored position.</summary>
    public Vector2 ContentPosition
    {
        get => _content.AnchorOffset;
        set
        {
            Stop();
            _content.AnchorOffset = value;
        }
    }

    /// <summary>How far it is scrolled, 0..1 from the left and from the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (low, high) = Travel();
            return new Vector2(Maths.ShareBetween(high.X, low.X, 0), Maths.ShareBetween(low.Y, high.Y, 0));
        }
        set
        {
            Canvas.ForceLayout();
            var (low, high) = Travel();
            ContentPosition += new Vector2(Maths.Lerp(high.X, low.X, value.X), Maths.Lerp(low.Y, high.Y, value.Y)) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void ScrollToTop() => NormalizedPosition = Vector2.Zero;

    public void Stop() => _velocity = _wheelTravel = Vector2.Zero;

    public void OnWheel(float notches, Vector2 screenPoint)
    {
        _velocity = Vector2.Zero;
        _wheelTravel += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * PixelsPerNotch;
    }

    public void OnDragPossible(Pointer pointer) => Stop();

    public bool WantsDrag(Pointer pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved.X > moved.Y ? Horizontal : Vertical;
    }

    public void OnDragBegan(Pointer pointer) => _finger ??= pointer.Id;

    public void OnPointerDrag(Pointer pointer)
    {
        if (pointer.Id != _finger)
            return;

        var shift = (Box.ScreenToLocal(pointer.Position) - Box.ScreenToLocal(pointer.Position - pointer.Delta)) * Axes;
        var overshoot = Allowed(Vector2.Zero);
        var beyond = shift - Allowed(shift) + overshoot;
        shift = Elastic ? shift - beyond * (1 - Give) : Allowed(shift);
        _dragged += shift;
        Shift(shift);
    }

    public void OnDragEnded(Pointer pointer)
    {
        if (pointer.Id != _finger)
            return;

        if (_dragged != Vector2.Zero)
            TrackFinger(Clock.UnscaledDelta);
        _finger = null;
    }

    protected override void OnDisabled()
    {
        _finger = null;
        Stop();
    }

    protected override void OnLateFrame()
    {
        // The ends of the content are known only once its layout has settled.
        Canvas.ForceLayout();
        if (_finger is null)
            Coast(Clock.UnscaledDelta);
        else
            TrackFinger(Clock.UnscaledDelta);
    }

    private static float Decay(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private void TrackFinger(float seconds)
    {
        if (seconds > 0)
            _velocity = Vector2.Lerp(_dragged / seconds, _velocity, Decay(Tracking, seconds));
        _dragged = Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        var catchUp = 1 - Decay(Spring, seconds);
        var rolled = _wheelTravel.Length() < RestDistance ? _wheelTravel : _wheelTravel * catchUp;
        _wheelTravel -= rolled;

        var wanted = Allowed(rolled) - Allowed(Vector2.Zero) + _velocity * seconds;
        var back = Allowed(wanted) - wanted;
        for (var axis = Axis.X; axis <= Axis.Y; axis++)
            _velocity[axis] *= Decay(back[axis] == 0 ? Friction : 2 * Spring, seconds);
        if (_velocity.Length() < RestSpeed)
            _velocity = Vector2.Zero;

        Shift(wanted + (Elastic && back.Length() > RestDistance ? back * catchUp : back));
    }

    private void Shift(Vector2 shift)
    {
        if (shift == Vector2.Zero)
            return;

        _content.AnchorOffset += shift;
    }

    /// <summary>The nearest shift that leaves the content covering the view.</summary>
    private Vector2 Allowed(Vector2 shift)
    {
        var (low, high) = Travel();
        return Vector2.Clamp(shift, low, high) * Axes;
    }

    /// <summary>How far the content may shift either way. Content smaller than the view rests where its pivot says.</summary>
    private (Vector2 Low, Vector2 High) Travel()
    {
        var area = InView(_content);
        var missing = Vector2.Max(Vector2.Zero, Box.Size - area.Size);
        var high = Box.Rect.Min - (area.Min - missing * _content.Pivot);
        return (high - Vector2.Max(Vector2.Zero, area.Size - Box.Size), high);
    }

    /// <summary>Works from local placements, as a popup that is scaled to nothing has no way back from the world.</summary>
    private Rect InView(Box box)
    {
        var area = box.Rect;
        for (var obj = box.Owner; obj != null && obj != Owner; obj = obj.Parent)
            area = area.Transform(Matrix3x2.CreateScale(obj.LocalScale.XY()) * Matrix3x2.CreateTranslation(obj.LocalPosition.XY()));
        return area;
    }
}
