/*
 * Keeps one typed setting as text under a prefixed key, converting it with the current culture in
 * both directions.
 */
using System.Globalization;

namespace Halvex.TesterGUI.Configuration;

/// <summary>A stored setting that, unlike <see cref="PrefsParam{T}"/>, goes to the store and to the log at every access.</summary>
public sealed class PrefsParamPrefs<T>(string name, T defaultValue = default!) where T : IConvertible?
{
    private readonly string _key = "PrefsParam_" + name;
    private T _value = defaultValue;

    public event Action? onChanged;

    public bool HasValue => Preferences.Has(_key);
    public bool IsSet => HasValue;

    public T Value
    {
        get
        {
            // Without a stored entry the getter returns the field, which starts as the default.
            if (HasValue)
                _value = (T)Convert.ChangeType(Preferences.GetString(_key), typeof(T), CultureInfo.CurrentCulture);
            EngineLog.Info($"returning Value {_value}");
            return _value;
        }
        // Unlike PrefsParam, it stores and raises onChanged even when the value is the same.
        set
        {
            EngineLog.Info($"Writing {_key} = {value}");
            _value = value;
            Preferences.SetString(_key, $"{value}");
            Preferences.Flush();
            onChanged?.Invoke();
        }
    }
}
