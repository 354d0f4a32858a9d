namespace Velmora.UI.Controls;

/// <summary>A bar of the HUD: it jumps to its value, and a trail behind it catches up.</summary>
public sealed class CustomBarDisplay : Component
{
    private const float TrailSeconds = 1f;

    [Authored, Required] private Slider _mainSlider = null!;

    /// <summary>The trail.</summary>
    [Authored] private Slider? _secondarySlider;
    [Authored, Required] private Label _valueTextField = null!;
    [Authored, Required] private Group _canvasGroup = null!;

    /// <summary>Seconds of game time that a fade takes.</summary>
    [Authored] private float _fadeDuration = 3f;

    /// <summary>Fills the bar to a share from 0 to 1.</summary>
    public void SetFill(float percentage, bool isInstant = false)
    {
        _mainSlider.Value = percentage;
        if (_secondarySlider is not { } trail)
            return;

        Tween.CompleteAll(trail);
        if (isInstant)
            trail.Value = percentage;
        else
            trail.TweenValue(percentage, TrailSeconds).With(Ease.InCubic);
    }

    public void SetFill(float currentValue, float maxValue, bool isInstant = false)
    {
        _valueTextField.Text = $"{currentValue}/{maxValue}";
        SetFill(maxValue > 0f ? currentValue / maxValue : 0f, isInstant);
    }

    /// <summary>A bar that is hidden vanishes at once, fade or no fade.</summary>
    public void SetVisibility(bool isVisible, bool isInstant = true)
    {
        SetActive(isVisible);
        Tween.KillAll(_canvasGroup);
        var alpha = isVisible ? 1f : 0f;
        _canvasGroup.Alpha = isInstant ? alpha : 1f - alpha;
        if (!isInstant)
            _canvasGroup.TweenAlpha(alpha, _fadeDuration);
    }
}
