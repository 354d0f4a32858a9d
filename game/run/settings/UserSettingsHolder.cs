namespace Velmora.Settings.User;

/// <summary>Keeps the player's settings in the preferences, one key each, flushed at every change.</summary>
public static class UserSettingsHolder
{
    private const string PREFIX = "UserSetting_";
    private const float DefaultVolume = 0.5f;

    // Every sound reads two settings, so the keys are spelled out once.
    private static readonly Dictionary<UserSettingType, string> Keys =
        Enum.GetValues<UserSettingType>().ToDictionary(type => type, type => PREFIX + type);

    /// <summary>
    /// Writes the default of each setting that has no entry of its kind. One that has kept its entry keeps its value, since the
    /// mark that the defaults were written can be lost on its own.
    /// </summary>
    public static void InitializeDefaults()
    {
        DefaultIfMissing(UserSettingType.MusicVolume, SetFloat, DefaultVolume, Preferences.GetFloat);
        DefaultIfMissing(UserSettingType.SFXVolume, SetFloat, DefaultVolume, Preferences.GetFloat);
        DefaultIfMissing(UserSettingType.IsMusicEnabled, SetInt, 1, Preferences.GetInt);
        DefaultIfMissing(UserSettingType.IsSfxEnabled, SetInt, 1, Preferences.GetInt);
        DefaultIfMissing(UserSettingType.IsScreenShakeEnabled, SetInt, 1, Preferences.GetInt);
        DefaultIfMissing(UserSettingType.IsVibrationEnabled, SetInt, 1, Preferences.GetInt);
    }

    public static float GetFloat(UserSettingType type) => Preferences.GetFloat(Keys[type], 0f);

    public static bool GetBool(UserSettingType type) => Preferences.GetInt(Keys[type], 1) == 1;

    public static int GetInt(UserSettingType type) => Preferences.GetInt(Keys[type], 0);

    public static string GetString(UserSettingType type) => Preferences.GetString(Keys[type], "");

    public static void SetFloat(UserSettingType type, float value) => Store(Preferences.SetFloat, type, value);

    public static void SetBool(UserSettingType type, bool value) => SetInt(type, value ? 1 : 0);

    public static void SetInt(UserSettingType type, int value) => Store(Preferences.SetInt, type, value);

    public static void SetString(UserSettingType type, string value) => Store(Preferences.SetString, type, value);

    /// <param name="value">The default, which must differ from the kind's zero.</param>
    private static void DefaultIfMissing<T>(UserSettingType type, Action<UserSettingType, T> set, T value, Func<string, T, T> get)
        where T : struct
    {
        // An entry of another kind reads as none, as a missing one does: only an entry of the setting's own kind gives the same
        // answer whatever the fallback.
        if (!Equals(get(Keys[type], value), get(Keys[type], default)))
            set(type, value);
    }

    private static void Store<T>(Action<string, T> set, UserSettingType type, T value)
    {
        set(Keys[type], value);
        Preferences.Flush();
    }
}
