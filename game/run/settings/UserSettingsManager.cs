/*
 * Keeps one channel for each kind of value, and every typed getter, setter and subscription passes
 * through its channel to the matching pair of UserSettingsHolder methods. Reads and writes first
 * make sure that the defaults are in place, so callers need no set-up call; Initialize only makes
 * that happen early. Subscribing neither checks the defaults nor reports the present value, so a
 * subscriber that needs a starting value must read it itself.
 */
namespace Velmora.Settings.User;

/// <summary>Reads and writes the player's settings and tells subscribers of every write. The first access writes the defaults.</summary>
public static class UserSettingsManager
{
    private const string INIT_KEY = "UserSettingsInitialization";

    private static readonly Channel<string> Strings = new(UserSettingsHolder.GetString, UserSettingsHolder.SetString);
    private static readonly Channel<bool> Bools = new(UserSettingsHolder.GetBool, UserSettingsHolder.SetBool);
    private static readonly Channel<int> Ints = new(UserSettingsHolder.GetInt, UserSettingsHolder.SetInt);
    private static readonly Channel<float> Floats = new(UserSettingsHolder.GetFloat, UserSettingsHolder.SetFloat);

    public static void Initialize() => CheckInitialization();

    public static float GetFloat(UserSettingType type) => Floats.Get(type);

    public static bool GetBool(UserSettingType type) => Bools.Get(type);

    public static int GetInt(UserSettingType type) => Ints.Get(type);

    public static string GetString(UserSettingType type) => Strings.Get(type);

    public static void SetFloat(UserSettingType type, float value) => Floats.Set(type, value);

    public static void SetBool(UserSettingType type, bool value) => Bools.Set(type, value);

    public static void SetInt(UserSettingType type, int value) => Ints.Set(type, value);

    public static void SetString(UserSettingType type, string value) => Strings.Set(type, value);

    public static void SubscribeFloat(UserSettingType type, Action<float> callback) => Floats.Subscribe(type, callback);

    public static void SubscribeBool(UserSettingType type, Action<bool> callback) => Bools.Subscribe(type, callback);

    public static void SubscribeInt(UserSettingType type, Action<int> callback) => Ints.Subscribe(type, callback);

    public static void SubscribeString(UserSettingType type, Action<string> callback) => Strings.Subscribe(type, callback);

    // The mark is read every time, because a version change wipes the preferences while the game is running.
    private static void CheckInitialization()
    {
        // A missing mark reads as 0, so the defaults are written again after a wipe.
        if (Preferences.GetInt(INIT_KEY, 0) == 1)
            return;

        // The defaults go straight to the holder and call no subscriber. The mark follows them, so
        // if writing them throws, the next access tries again.
        UserSettingsHolder.InitializeDefaults();
        Preferences.SetInt(INIT_KEY, 1);
        Preferences.Flush();
    }

    /// <summary>The settings of one kind of value, with their subscribers.</summary>
    private sealed class Channel<T>(Func<UserSettingType, T> read, Action<UserSettingType, T> write)
    {
        private readonly Dictionary<UserSettingType, Action<T>> _callbacks = [];

        public T Get(UserSettingType type)
        {
            CheckInitialization();
            return read(type);
        }

        public void Set(UserSettingType type, T value)
        {
            CheckInitialization();
            write(type, value);
            // The value is stored first, so a callback that reads the setting finds the write
            // done. Callbacks run even when the value is unchanged, and a type without subscribers
            // calls nothing.
            _callbacks.GetValueOrDefault(type)?.Invoke(value);
        }

        /// <summary>
        /// The first callback is added to null, which gives that callback alone; later ones run
        /// after it in order of subscription.
        /// </summary>
        public void Subscribe(UserSettingType type, Action<T> callback) => _callbacks[type] = _callbacks.GetValueOrDefault(type) + callback;
    }
}
