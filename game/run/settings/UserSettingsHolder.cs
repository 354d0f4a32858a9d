namespace Velmora.Settings.User;

/// <summary>Keeps the player's settings in the preferences, one key each, flushed at every change.</summary>
public static class UserSettingsHolder
{
    private const string PREFIX = "UserSetting_";
    private const float DefaultVolume = 0.5f;

    // Every sound reads two settings, so the keys are spelled out once.
    private static readonly Dictionary<UserSettingType, string> Keys =
        Enum.GetValues<UserSettingType>().ToDictionary(type => type, type => PREFIX + type);

    public static void InitializeDefaults()
    {
        SetFloat(UserSettingType.MusicVolume, DefaultVolume);
        SetFloat(UserSettingType.SFXVolume, DefaultVolume);
        SetBool(UserSettingType.IsMusicEnabled, true);
        SetBool(UserSettingType.IsSfxEnabled, true);
        SetBool(UserSettingType.IsScreenShakeEnabled, true);
        SetBool(UserSettingType.IsVibrationEnabled, true);
    }

    public static float GetFloat(UserSettingType type) => Preferences.GetFloat(Keys[type], 0f);

    public static bool GetBool(UserSettingType type) => Preferences.GetInt(Keys[type], 1) == 1;

    public static int GetInt(UserSettingType type) => Preferences.GetInt(Keys[type], 0);

    public static string GetString(UserSettingType type) => Preferences.GetString(Keys[type], "");

    public static void SetFloat(UserSettingType type, float value) => Store(Preferences.SetFloat, type, value);

    public static void SetBool(UserSettingType type, bool value) => SetInt(type, value ? 1 : 0);

    public static void SetInt(UserSettingType type, int value) => Store(Preferences.SetInt, type, value);

    public static void SetString(UserSettingType type, string value) => Store(Preferences.SetString, type, value);

    private static void Store<T>(Action<string, T> set, UserSettingType type, T value)
    {
        set(Keys[type], value);
        Preferences.Flush();
    }
}
