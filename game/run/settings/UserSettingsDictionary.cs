namespace Velmora.Settings.User;

/// <summary>One player setting and its value.</summary>
public sealed class UserSettingsContainer<T> : SettingContainer<UserSettingType, T>;

/// <summary>A list of player settings of one kind of value.</summary>
public sealed class UserSettingsDictionary<T> : SettingsDictionary<UserSettingType, T, UserSettingsContainer<T>>;
