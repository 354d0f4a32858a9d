namespace Velmora.Settings.Debug;

/// <summary>One developer setting and its value.</summary>
public sealed class DebugSettingContainer<T> : SettingContainer<DebugSettingType, T>;

/// <summary>A list of developer settings of one kind of value.</summary>
public sealed class DebugSettingsDictionary<T> : SettingsDictionary<DebugSettingType, T, DebugSettingContainer<T>>;
