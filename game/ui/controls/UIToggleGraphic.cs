/*
 * Turns off the toggle's own transition at start, then lets each change choose the image's
 * override sprite.
 */
namespace Velmora.UI.Controls;

/// <summary>Swaps an image's sprite whenever a toggle changes.</summary>
public sealed class UIToggleGraphic : Component
{
    [Authored, Required] private Toggle _targetToggle = null!;
    [Authored] private Image? _targetImage;
    [Authored] private Sprite? _isOnSprite;
    [Authored] private Sprite? _isOffSprite;

    /// <summary>
    /// Without an image nothing happens; a sprite left unset makes the override null.
    /// </summary>
    public void OnToggled(bool isOn) => _targetImage?.OverrideSprite = isOn ? _isOnSprite : _isOffSprite;

    protected override void OnStarted()
    {
        _targetToggle.Transition = Transition.None;
        _targetToggle.Changed += OnToggled;
    }
}
