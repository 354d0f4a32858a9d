/*
 * Subscribes to the toggle at start and from then on keeps one object active and the other
 * inactive.
 */
namespace Velmora.UI.Controls;

/// <summary>Shows one of two objects, by the state of a toggle.</summary>
public sealed class ToggleImageSwitcher : Component
{
    [Authored, Required] private Toggle _toggle = null!;
    [Authored, Required] private SceneObject _enabledImage = null!;
    [Authored, Required] private SceneObject _disabledImage = null!;

    public void UpdateImages(bool isOn)
    {
        _enabledImage.SetActive(isOn);
        _disabledImage.SetActive(!isOn);
    }

    protected override void OnStarted()
    {
        _toggle.Changed += UpdateImages;
        // Subscribing alone changes nothing until the next toggle, so the present state is applied
        // here.
        UpdateImages(_toggle.IsOn);
    }
}
