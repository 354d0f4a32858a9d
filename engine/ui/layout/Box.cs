using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object, hung from anchors in its parent's. The object's own position is the only record of where the box is:
/// when the parent's rectangle changes, the object is moved as far as its anchors have. Every object below a box has one.
/// </summary>
public sealed partial class Box : Component
{
    /// <summary>Whether a layout on the parent leaves this box alone.</summary>
    [Authored] private bool _ignoreLayout;

    /// <summary>In a row or a column, its share of the spare room.</summary>
    [Authored] private float _flex;

    private Shape _shape;

    /// <summary>Where the anchors put the pivot, in the parent's space.</summary>
    private Vector2 _anchorPoint;

    /// <summary>The rectangle around the pivot, in the object's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The upright rectangle around the box in the world; on a screen canvas, in screen pixels.</summary>
    public Rect WorldRect => Rect.Transform(Owner.LocalToWorld);

    public Vector2 AnchorMin
    {
        get => _shape.AnchorMin;
        set => Reshape(_shape with { AnchorMin = value });
    }

    public Vector2 AnchorMax
    {
        get => _shape.AnchorMax;
        set => Reshape(_shape with { AnchorMax = value });
    }

    public Vector2 Pivot
    {
        get => _shape.Pivot;
        set => Reshape(_shape with { Pivot = value });
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 ExtraSize
    {
        get => _shape.ExtraSize;
        set => Reshape(_shape with { ExtraSize = value });
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchorOffset
    {
        get => Owner.LocalPosition.XY() - _anchorPoint;
        set => Owner.LocalPosition = new Vector3(_anchorPoint + value, Owner.LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y };
    }

    public float Flex
    {
        get => _flex;
        set
        {
            _flex = value;
            InvalidateOuterLayout();
        }
    }

    public bool IgnoresLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            IsPlacedByLayout &= !value;
            Owner.Parent?.Get<Layout>()?.ContentChanged();
        }
    }

    internal bool IsPlacedByLayout { get; private set; }

    /// <summary>False while its tree is being built and its fields may still be unread.</summary>
    internal bool IsReady { get; private set; }

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentRect.Size;

    private Rect ParentRect =>
        Owner.Parent?.OwnBox?.Rect ?? Get<Canvas>()?.ScreenArea ?? Rect.Around(Vector2.Zero, Display.Size);

    /// <summary>Settles every layout now, so that rectangles can be read in the frame in which they changed.</summary>
    public void ForceLayout() => Canvas.ForceLayout();

    public Vector2 ScreenToLocal(Vector2 screenPoint) => Owner.ToLocal(screenPoint);

    /// <summary>Whether a point of the screen lies in the box. One that is scaled to nothing holds no point.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(Owner.LocalToWorld, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Puts both anchors and the pivot at one place, given as fractions.</summary>
    public void AnchorAt(Vector2 place) => Reshape(_shape with { AnchorMin = place, AnchorMax = place, Pivot = place });

    /// <summary>Takes another box's pivot, size and world position.</summary>
    public void Cover(Box other)
    {
        Canvas.ForceLayout();
        Pivot = other.Pivot;
        Size = other.Size;
        Position = other.Position;
    }

    internal bool Stretches(int axis) => AnchorMin[axis] != AnchorMax[axis];

    internal float? WantedWidth() => HasOwnLength(Axis.X) ? ExtraSize.X : _flex > 0 ? null : Owner.GetEnabled<IMeasured>()?.MeasureWidth();

    internal float? WantedHeight(float width) => HasOwnLength(Axis.Y) ? ExtraSize.Y : Owner.GetEnabled<IMeasured>()?.MeasureHeight(width);

    internal void InvalidateOuterLayout()
    {
        if (!_ignoreLayout)
            Owner.Parent?.Get<Layout>()?.ContentChanged();
    }

    /// <summary>Puts the box on a rectangle of its parent's space, on behalf of the parent's layout.</summary>
    internal void PlaceAt(Rect slot)
    {
        IsPlacedByLayout = true;
        Owner.LocalPosition = new Vector3(slot.Min + Pivot * slot.Size, Owner.LocalPosition.Z);
        Resize(slot.Size);
    }

    /// <summary>Hangs the box in a parent that is new to it.</summary>
    /// <param name="keepsPosition">Whether the object stays where it is, rather than keeping its offset from the anchors.</param>
    internal void Hang(bool keepsPosition)
    {
        if (!IsReady)
            ReadNotation();
        IsReady = true;
        IsPlacedByLayout = false;

        var position = Owner.LocalPosition;
        FollowAnchors();
        if (keepsPosition)
            Owner.LocalPosition = position;
        Get<Layout>()?.Invalidate();
    }

    internal void FollowAnchors()
    {
        if (!IsReady)
            return;

        var parent = ParentRect;
        var point = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        var shift = point - _anchorPoint;
        _anchorPoint = point;
        if (IsPlacedByLayout && Owner.Parent?.GetEnabled<Layout>() != null)
            return;

        Owner.LocalPosition += shift.WithZ();
        Resize(AnchorSpan + ExtraSize);
    }

    internal override void CopyStateFrom(Component original)
    {
        var box = (Box)original;
        (_shape, _anchorPoint, Rect, IsReady) = (box._shape, box._anchorPoint, box.Rect, box.IsReady);
    }

    private bool HasOwnLength(int axis) =>
        !Stretches(axis) && !(Owner.GetEnabled<Layout>() is { Fits: true } layout && layout.Direction == axis);

    private void Reshape(Shape shape)
    {
        if (shape == _shape)
            return;

        _shape = shape;
        FollowAnchors();
        InvalidateOuterLayout();
    }

    private void Resize(Vector2 size)
    {
        var rect = new Rect(-Pivot * size, size);
        if (rect == Rect)
            return;

        Rect = rect;
        Get<Layout>()?.Invalidate();
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].OwnBox?.FollowAnchors();
    }

    private readonly record struct Shape(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 ExtraSize);
}
