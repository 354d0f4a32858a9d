namespace Velmora.UI.Overlays;

/// <summary>A joystick that appears under the finger. It shows at its resting place until it is first let go.</summary>
public sealed class FloatingJoystick : Joystick
{
    private const float HandleShare = 0.7f;

    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The area that takes the presses.</summary>
    [Authored, Required] private Box _areaRect = null!;

    /// <summary>A box whose size and place the touch area copies.</summary>
    [Authored] private Box? _touchAreaReference;

    /// <summary>A box whose size and place the ring copies.</summary>
    [Authored] private Box? _backgroundReference;

    private Vector2? _defaultPos;

    public Box GetBackgroundRect()
    {
        UpdateSizeAndPosition();
        return Background;
    }

    public void UpdateSizeAndPosition()
    {
        if (_touchAreaReference is not null)
        {
            _areaRect.Pivot = _areaRect.AnchorMin = _areaRect.AnchorMax = Middle;
            CopyPlacement(_touchAreaReference, _areaRect);
        }

        if (_backgroundReference is not null)
        {
            CopyPlacement(_backgroundReference, Background);
            Handle.AnchorOffset = Vector2.Zero;
            Handle.Size = _backgroundReference.Size * HandleShare;
        }
    }

    public override void Release()
    {
        Background.SetActive(false);
        base.Release();
        Background.AnchorOffset = _defaultPos ?? Background.AnchorOffset;
    }

    protected override void OnStarted()
    {
        UpdateSizeAndPosition();
        Background.SetActive(true);
        _defaultPos = Background.AnchorOffset;
    }

    protected override void OnPressed(Vector2 screenPoint)
    {
        Background.Owner.Position = screenPoint.WithZ();
        Background.SetActive(true);
    }

    private static void CopyPlacement(Box from, Box to)
    {
        to.Size = from.Size;
        to.Owner.Position = from.Position;
    }
}
