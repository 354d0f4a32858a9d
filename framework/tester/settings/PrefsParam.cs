/*
 * Holds one typed setting in memory and mirrors it to the preferences as culture-independent text.
 * The constructor reads the stored text once; later reads of Value use the cached field. Setting
 * Value goes through SaveValue, which updates the cache and flushes the store, and then raises
 * onChanged.
 */
using System.Globalization;

namespace Halvex.TesterGUI.Configuration;

/// <summary>A setting that a tester changes on the device. It is read once and stored, as text, on every change.</summary>
public class PrefsParam<T> where T : IConvertible?
{
    private T _lastValue;

    public PrefsParam(string prefsKey, T defaultValue = default!)
    {
        key = GetKey(prefsKey);
        // The key must be assigned first, because HasValue and ReadOr both use it.
        _lastValue = HasValue ? ReadOr(defaultValue) : defaultValue;
    }

    public event Action? onChanged;

    public string key { get; }

    /// <summary>False for a default that was never changed.</summary>
    public bool HasValue => Preferences.Has(key);

    public T Value
    {
        get => _lastValue;
        set
        {
            // Setting an equal value does nothing: with a default of 0.5, assigning 0.5 stores no
            // entry and HasValue stays false.
            if (_lastValue is not null && _lastValue.Equals(value))
                return;

            SaveValue(value);
            onChanged?.Invoke();
        }
    }

    public static string GetKey(string incomingKey) => "TesterGuiPrefs_" + incomingKey;

    /// <summary>
    /// Throws when the text does not parse; only ReadOr turns that into a fallback.
    /// </summary>
    public T ReadValue() => (T)Convert.ChangeType(Preferences.GetString(key), typeof(T), CultureInfo.InvariantCulture);

    /// <summary>
    /// Called directly, it stores without comparing values or raising onChanged. Null is stored as
    /// empty text.
    /// </summary>
    public virtual void SaveValue(T newValue)
    {
        _lastValue = newValue;
        Preferences.SetString(key, newValue?.ToString(CultureInfo.InvariantCulture) ?? "");
        Preferences.Flush();
    }

    private T ReadOr(T fallback)
    {
        try
        {
            return ReadValue();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Error(
                $"[TesterGUI:PrefsParam] Failed to parse stored value for key {key}={Preferences.GetString(key)} with exception "
                + $"'{exception.Message}'. This issue should be transient - will dissapear when new values are serialized");
            return fallback;
        }
    }
}

/// <summary>A stored switch.</summary>
public sealed class BoolParam(string key, bool defaultLastValue = false) : PrefsParam<bool>(key, defaultLastValue);

/// <summary>A stored number.</summary>
public sealed class FloatParam(string key, float defaultLastValue = 0f) : PrefsParam<float>(key, defaultLastValue);

/// <summary>A stored text.</summary>
public sealed class StringParam(string key, string? defaultLastValue = null) : PrefsParam<string?>(key, defaultLastValue);
