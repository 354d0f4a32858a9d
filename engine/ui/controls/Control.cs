using Engine.Graphics;

namespace Engine.UI;

/// <summary>Whether a control shows that it is pressed or out of use.</summary>
public enum Transition
{
    Press,
    None,
}

/// <summary>
/// Something the player operates. Its looks are applied as it is drawn, so they never disturb its object's scale or colours.
/// </summary>
public abstract class Control : Element, IPointerDown, IPointerUp, ITouchTarget
{
    /// <summary>The most that a pressed control shrinks: as a share of its size, and in pixels.</summary>
    private const float MaxShrink = 0.07f, MaxShrinkPixels = 18f;

    private const float PressDropPixels = 4f;
    private const float ReleaseSeconds = 0.12f;

    private static readonly Color _pressedTint = new(0.86f, 0.86f, 0.88f);
    private static readonly Color _disabledTint = new(0.66f, 0.65f, 0.7f);

    private int _fingers;
    private double _releasedAt = double.NegativeInfinity;

    /// <summary>Whether it answers touches. It stops them either way.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    [Authored] public Transition Transition { get; set; }

    /// <summary>Shown in place of the object's image while the control is not interactable.</summary>
    [Authored] public Sprite? DisabledSprite { get; set; }

    public bool IsPressed => _fingers > 0;

    /// <summary>Whether a touch would operate it, given the groups above it.</summary>
    public bool Responds => Interactable && IsRunning && !IsMutedByGroup();

    internal Sprite? SpriteInPlace => Interactable || Transition == Transition.None ? null : DisabledSprite;

    internal Color Tint =>
        Transition == Transition.None ? Color.White : Interactable ? Color.Lerp(Color.White, _pressedTint, Depth) : _disabledTint;

    internal Matrix3x2 PressPlacement
    {
        get
        {
            if (Depth <= 0)
                return Matrix3x2.Identity;

            var area = Box.WorldRect;
            var shrink = MathF.Min(MaxShrink, MaxShrinkPixels / MathF.Max(area.Width, area.Height));
            return Matrix3x2.CreateScale(1 - shrink * Depth, area.Center) * Matrix3x2.CreateTranslation(0, -PressDropPixels * Depth);
        }
    }

    protected virtual bool SinksWhenPressed => true;

    /// <summary>How far down it is: 1 under a finger, easing back to 0 after the release.</summary>
    private float Depth =>
        Transition == Transition.None || !SinksWhenPressed ? 0
        : IsPressed ? 1 : Maths.Saturate(1 - (float)(Clock.RealTime - _releasedAt) / ReleaseSeconds);

    public virtual bool TakesTouchAt(Vector2 screenPoint) => Box.Contains(screenPoint);

    public virtual void OnPointerDown(Pointer pointer)
    {
        if (Responds)
            _fingers++;
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        if (IsPressed && --_fingers == 0)
            _releasedAt = Clock.RealTime;
    }

    protected override void OnDisabled() => _fingers = 0;

    private bool IsMutedByGroup()
    {
        for (var obj = Owner; obj != null; obj = obj.Parent)
        {
            if (obj.GetEnabled<Group>() is { Interactable: false })
                return true;
        }

        return false;
    }
}
