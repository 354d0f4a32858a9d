namespace Velmora.Settings.User;

/// <summary>The player's settings. Each name is part of a preference key, so renaming one loses its stored value.</summary>
public enum UserSettingType
{
    Initialized = 0,
    MusicVolume = 1,
    SFXVolume = 2,
    IsMusicEnabled = 3,
    IsSfxEnabled = 4,
    IsScreenShakeEnabled = 5,
    IsVibrationEnabled = 6,
}
