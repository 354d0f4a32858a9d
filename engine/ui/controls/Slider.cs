namespace Engine.UI;

/// <summary>A value between two bounds, shown by a bar. With a handle the player can drag it; without, it only shows progress.</summary>
public class Slider : Control, IPointerDrag
{
    [Authored] private float _value;
    [Authored] private float _min;
    [Authored] private float _max = 1f;

    /// <summary>Whether the value is rounded.</summary>
    [Authored] private bool _wholeNumbers;

    /// <summary>The image that is filled up to the value.</summary>
    [Authored] private Image? _bar;

    /// <summary>The knob, which travels across its parent.</summary>
    [Authored] private Box? _handle;

    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetQuietly(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Normalized
    {
        get => Maths.ShareBetween(_min, _max, _value);
        set => Value = Maths.Lerp(_min, _max, value);
    }

    public Image? Bar => _bar;

    protected override bool SinksWhenPressed => false;

    public void SetQuietly(float value)
    {
        _value = float.IsNaN(value) ? _min : Maths.Clamp(_wholeNumbers ? MathF.Round(value) : value, _min, _max);
        ShowValue();
    }

    public void ClearListeners() => Changed = null;

    public override bool TakesTouchAt(Vector2 screenPoint) => _handle != null && base.TakesTouchAt(screenPoint);

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnPointerDrag(pointer);
    }

    public void OnPointerDrag(Pointer pointer)
    {
        if (!Responds || _handle?.Owner.Parent?.Box() is not { } track)
            return;

        var inset = _handle.Width / 2;
        Normalized = Maths.ShareBetween(track.Rect.X + inset, track.Rect.Max.X - inset, track.ScreenToLocal(pointer.Position).X);
    }

    protected override void OnCreated() => ShowValue();

    private void ShowValue()
    {
        if (_bar != null)
        {
            _bar.FillMode = _bar.FillMode == FillMode.None ? FillMode.Horizontal : _bar.FillMode;
            _bar.Fill = Normalized;
        }

        // With its pivot at its anchor the handle stays inside the track at both ends, whatever their sizes.
        if (_handle != null)
            _handle.AnchorAt(new Vector2(Normalized, 0.5f));
    }
}
