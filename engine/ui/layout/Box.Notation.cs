namespace Engine.UI;

public sealed partial class Box
{
    /// <summary>The place in the parent that the box hangs from, and its pivot.</summary>
    [Authored] private Alignment _anchor = Alignment.Center;

    /// <summary>Pixels from the anchor to the pivot, y up.</summary>
    [Authored] private Vector2 _at;

    /// <summary>Pixels. Along an axis that is given no size, the box stretches with its parent.</summary>
    [Authored] private Vector2? _size;

    /// <summary>Pixels; overrides that half of the size.</summary>
    [Authored] private float? _width;

    /// <summary>Pixels; overrides that half of the size.</summary>
    [Authored] private float? _height;

    /// <summary>Pixels left free along the axes that stretch.</summary>
    [Authored] private Margins _fill;

    /// <summary>The point of the box that its object stands on, as fractions from the bottom left.</summary>
    [Authored] private Vector2? _pivot;

    /// <summary>The bottom left anchor, as fractions of the parent, where none of the named places will do.</summary>
    [Authored] private Vector2? _anchorMin;

    /// <summary>The top right anchor, as fractions of the parent.</summary>
    [Authored] private Vector2? _anchorMax;

    /// <summary>Turns the terse notation into anchors and an offset. A position authored on the object adds to that offset.</summary>
    private void ReadNotation()
    {
        var place = _anchor.ToFraction();
        var (min, max, pivot) = (place, place, _pivot ?? place);
        var (sizeDelta, offset) = (Vector2.Zero, _at);
        ReadOnlySpan<float?> lengths = [_width ?? _size?.X, _height ?? _size?.Y];
        for (var axis = Axis.X; axis <= Axis.Y; axis++)
        {
            sizeDelta[axis] = lengths[axis] ?? -_fill.Size[axis];
            if (lengths[axis] != null)
                continue;

            (min[axis], max[axis]) = (0, 1);
            offset[axis] += _fill.BottomLeft[axis] + sizeDelta[axis] * pivot[axis];
        }

        // A lone anchorMin on a box with a size is a point to hang from.
        _shape = new Shape(_anchorMin ?? min, _anchorMax ?? (min == max ? _anchorMin : null) ?? max, pivot, sizeDelta);
        Owner.LocalPosition += offset.WithZ();
    }
}
