namespace Velmora.UI.Overlays;

/// <summary>An on-screen stick: a knob that a finger drags about inside a ring.</summary>
public abstract class Joystick : Component, IPointerDown, IPointerDrag, IPointerUp
{
    /// <summary>How far the knob travels, in radii of the ring.</summary>
    [Authored] private float _handleRange = 1f;

    /// <summary>The share of the knob's travel that counts as no input.</summary>
    [Authored] private float _deadZone;

    private Pointer? _finger;

    /// <summary>The ring.</summary>
    [Authored, Required] public Box Background { get; private set; } = null!;

    /// <summary>The knob, a child of the ring.</summary>
    [Authored, Required] protected Box Handle { get; private set; } = null!;

    /// <summary>The knob's offset as a share of its travel; never longer than 1.</summary>
    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    public void OnPointerDown(Pointer pointer)
    {
        _finger = pointer;
        OnPressed(pointer.Position);
        OnPointerDrag(pointer);
    }

    public void OnPointerDrag(Pointer pointer)
    {
        if (_finger?.Id != pointer.Id)
            return;

        var travel = Background.Size / 2f * _handleRange;
        var offset = (Background.ScreenToLocal(pointer.Position) - Background.Rect.Center) / travel;
        var length = offset.Length();
        Direction = length > _deadZone ? offset / MathF.Max(length, 1f) : Vector2.Zero;
        Handle.AnchorOffset = Direction * travel;
    }

    public void OnPointerUp(Pointer pointer)
    {
        // Only the latest finger steers, so lifting an earlier one must not stop the player.
        if (_finger?.Id == pointer.Id)
            Release();
    }

    public virtual void Release()
    {
        _finger = null;
        Direction = Vector2.Zero;
        Handle.AnchorOffset = Vector2.Zero;
    }

    protected abstract void OnPressed(Vector2 screenPoint);
}
