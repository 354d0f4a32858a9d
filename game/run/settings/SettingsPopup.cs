/*
 * Ties each slider and toggle to one player setting through two tables, which both the wiring and
 * the refresh walk. OnCreated attaches the handlers that pass a changed control's value to
 * UserSettingsManager, and Open copies the stored values back into the controls. A control added
 * to a table is therefore both wired and refreshed without further code.
 */
namespace Velmora.UI.Popups;

/// <summary>The player's volumes and switches. Every change is stored and heard at once.</summary>
public sealed class SettingsPopup : PopupBase
{
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private Slider _musicVolumeSlider = null!;
    [Authored, Required] private Slider _sfxVolumeSlider = null!;
    [Authored, Required] private Toggle _musicToggle = null!;
    [Authored, Required] private Toggle _sfxToggle = null!;
    [Authored, Required] private Toggle _screenShakeToggle = null!;
    [Authored, Required] private Toggle _vibrationToggle = null!;

    /// <summary>The version. Its text is authored with the popup, which never writes it.</summary>
#pragma warning disable CS0414
    [Authored, Required] private Label _versionText = null!;
#pragma warning restore CS0414

    public override PopupType Type => PopupType.SettingsPopup;

    /// <summary>
    /// Built anew at each access, so it reads the control fields as they are at that moment.
    /// </summary>
    private (Slider Control, UserSettingType Setting)[] Sliders =>
    [
        (_musicVolumeSlider, UserSettingType.MusicVolume),
        (_sfxVolumeSlider, UserSettingType.SFXVolume),
    ];

    private (Toggle Control, UserSettingType Setting)[] Toggles =>
    [
        (_musicToggle, UserSettingType.IsMusicEnabled),
        (_sfxToggle, UserSettingType.IsSfxEnabled),
        (_screenShakeToggle, UserSettingType.IsScreenShakeEnabled),
        (_vibrationToggle, UserSettingType.IsVibrationEnabled),
    ];

    public override PopupBase Open()
    {
        // Refreshed before the base opens the popup, since a setting may have changed elsewhere
        // since the last time.
        UpdateUsingCurrentSettings();
        return base.Open();
    }

    protected override void OnCreated()
    {
        _closeButton.SetListener(Close);
        InitUICallbacks();
    }

    private void InitUICallbacks()
    {
        foreach (var (slider, setting) in Sliders)
        {
            // Listeners are cleared first so that a second pass would not store each change twice;
            // this also drops handlers attached elsewhere before it.
            slider.ClearListeners();
            slider.Changed += value => UserSettingsManager.SetFloat(setting, value);
        }

        foreach (var (toggle, setting) in Toggles)
        {
            toggle.ClearListeners();
            toggle.Changed += isOn => UserSettingsManager.SetBool(setting, isOn);
        }
    }

    private void UpdateUsingCurrentSettings()
    {
        foreach (var (slider, setting) in Sliders)
            slider.Value = UserSettingsManager.GetFloat(setting);

        foreach (var (toggle, setting) in Toggles)
            toggle.IsOn = UserSettingsManager.GetBool(setting);
    }
}
