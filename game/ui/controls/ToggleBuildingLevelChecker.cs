namespace Velmora.UI.Controls;

/// <summary>Switches a control on once the workshop has reached a level.</summary>
public sealed class ToggleBuildingLevelChecker : Component
{
    /// <summary>The lowest workshop level at which the control is on.</summary>
    [Authored] private int _requiredLevel;
    [Authored] private Toggle? _toggle;
    [Authored] private Button? _button;
    [Authored] private Image? _toggleImage;
    [Authored] private Sprite? _isOnSprite;
    [Authored] private Sprite? _isOffSprite;

    public void InitializeToggleState()
    {
        var workshop = SaveDataController.Data.Buildings.Find(building => building.BuildingType == HubBuildingType.Workshop);
        SetToggleState(workshop?.Level >= _requiredLevel);
    }

    public void SetToggleState(bool isOn)
    {
        _toggle?.IsOn = isOn;
        _toggleImage?.Sprite = isOn ? _isOnSprite : _isOffSprite;
        _button?.Interactable = isOn;
    }

    protected override void OnEnabled() => InitializeToggleState();
}
