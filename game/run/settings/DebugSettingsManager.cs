/*
 * Passes reads and writes to one holder asset, which is loaded on first use and kept in a static
 * field. A setter stores the value first and then runs the callbacks subscribed to that setting,
 * so a callback that reads the setting back gets the new value.
 */
namespace Velmora.Settings.Debug;

/// <summary>Reads and changes the developer settings. Changes last until the process ends.</summary>
public static class DebugSettingsManager
{
    private const string CONFIG_HOLDER_PATH = "DataAssets/Settings/DebugSettingsHolder";

    /// <summary>
    /// Keyed by setting alone, not by kind of value: SetBool and SetInt on the same setting run the
    /// same callbacks.
    /// </summary>
    private static readonly Dictionary<DebugSettingType, Action?> _callbacks = [];
    private static DebugSettingsHolder? _settingsHolder;

    public static DebugSettingsHolder GetHolder() => _settingsHolder ??= Content.Load<DebugSettingsHolder>(CONFIG_HOLDER_PATH);

    public static bool GetBool(DebugSettingType type) => GetHolder().GetBool(type);

    public static int GetInt(DebugSettingType type) => GetHolder().GetInt(type);

    public static float GetFloat(DebugSettingType type) => GetHolder().GetFloat(type);

    public static string? GetString(DebugSettingType type) => GetHolder().GetString(type);

    public static void SetBool(DebugSettingType type, bool value)
    {
        GetHolder().SetBool(type, value);
        // Runs even when the value equals the old one, as nothing compares them.
        Notify(type);
    }

    public static void SetInt(DebugSettingType type, int value)
    {
        GetHolder().SetInt(type, value);
        Notify(type);
    }

    public static void SetFloat(DebugSettingType type, float value)
    {
        GetHolder().SetFloat(type, value);
        Notify(type);
    }

    public static void SetString(DebugSettingType type, string? value)
    {
        GetHolder().SetString(type, value);
        Notify(type);
    }

    public static void Subscribe(DebugSettingType type, Action callback) =>
        _callbacks[type] = _callbacks.GetValueOrDefault(type) + callback;

    public static void Unsubscribe(DebugSettingType type, Action callback)
    {
        // Removing the last callback leaves a null entry under the key, which Notify and Subscribe
        // both treat as no callbacks.
        if (_callbacks.TryGetValue(type, out var callbacks))
            _callbacks[type] = callbacks - callback;
    }

    private static void Notify(DebugSettingType type) => _callbacks.GetValueOrDefault(type)?.Invoke();
}
