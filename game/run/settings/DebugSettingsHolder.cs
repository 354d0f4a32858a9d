/*
 * Keeps a separate list for each kind of value and forwards every get and set to the list of that
 * kind. The lists share nothing, so a value stored with SetInt is not seen by GetBool for the same
 * setting.
 */
namespace Velmora.Settings.Debug;

/// <summary>The developer settings with which the game starts. One that is not listed is off, or zero.</summary>
public sealed class DebugSettingsHolder : Asset
{
    [Authored] private DebugSettingsDictionary<string> _stringSettings = new();
    [Authored] private DebugSettingsDictionary<bool> _boolSettings = new();
    [Authored] private DebugSettingsDictionary<int> _intSettings = new();
    [Authored] private DebugSettingsDictionary<float> _floatSettings = new();

    /// <summary>
    /// Reading is not free of effects: a setting with no entry gets one added with the default
    /// value, here false, and later calls find that entry.
    /// </summary>
    public bool GetBool(DebugSettingType type) => _boolSettings.GetValue(type);

    public int GetInt(DebugSettingType type) => _intSettings.GetValue(type);

    public float GetFloat(DebugSettingType type) => _floatSettings.GetValue(type);

    public string? GetString(DebugSettingType type) => _stringSettings.GetValue(type);

    public void SetBool(DebugSettingType type, bool value) => _boolSettings.SetValue(type, value);

    public void SetInt(DebugSettingType type, int value) => _intSettings.SetValue(type, value);

    public void SetFloat(DebugSettingType type, float value) => _floatSettings.SetValue(type, value);

    public void SetString(DebugSettingType type, string? value) => _stringSettings.SetValue(type, value);
}
