namespace Velmora.UI.Screens;

/// <summary>Scrolls a tiled picture for ever, by a fixed step each frame.</summary>
public sealed class ParallaxImage : Component
{
    /// <summary>The picture; the one on this object when absent.</summary>
    [Authored] private Image? _rawImage;

    /// <summary>Tile widths per frame.</summary>
    [Authored] private float _horizontalOffset;

    /// <summary>Tile heights per frame.</summary>
    [Authored] private float _verticalOffset;

    private float _currentHorizontalOffset;
    private float _currentVerticalOffset;

    protected override void OnCreated() => _rawImage ??= Get<Image>();

    protected override void OnFrame()
    {
        if (_rawImage is null)
            return;

        _currentHorizontalOffset = Advance(_currentHorizontalOffset, _horizontalOffset);
        _currentVerticalOffset = Advance(_currentVerticalOffset, _verticalOffset);
        _rawImage.TileOffset = new Vector2(_currentHorizontalOffset, _currentVerticalOffset);
    }

    private static float Advance(float offset, float step) => offset + step >= 1f ? 0f : offset + step;
}
