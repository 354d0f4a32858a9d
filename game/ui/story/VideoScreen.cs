namespace Velmora.UI.Story;

/// <summary>The screen of a video, which a held finger skips once the ring has filled.</summary>
public sealed class VideoScreen : ScreenBase
{
    [Authored, Required] private Image _skipIndicator = null!;

    /// <summary>Shown while the ring fills or drains.</summary>
    [Authored, Required] private SceneObject _skipIndicatorGO = null!;

    /// <summary>Seconds to hold for a skip.</summary>
    [Authored] private float _holdDuration = 1f;

    private bool _isHolding;
    private float _holdTimer;

    public override ScreenType Type => ScreenType.Video;

    public override void Open()
    {
        // The hold that skipped one video must not skip the next.
        _isHolding = false;
        _holdTimer = 0f;
        _skipIndicator.Fill = 0f;
        _skipIndicatorGO.SetActive(false);
        base.Open();
    }

    protected override void OnFrame()
    {
        UpdateHold();
        _isHolding = EventDispatcher.IsDelivering && Touches.AnyDown && (_isHolding || Touches.AnyBegan);
        _skipIndicatorGO.SetActive(_isHolding || _holdTimer > 0f);
    }

    private void UpdateHold()
    {
        _skipIndicator.Fill = _holdTimer / _holdDuration;
        _holdTimer = MathF.Max(0f, _holdTimer + (_isHolding ? Clock.Delta : -Clock.Delta));
        if (_isHolding && _holdTimer >= _holdDuration)
            VideoController.Instance.SkipVideo();
    }
}
