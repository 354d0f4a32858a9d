/*
 * Turns the running game's state into text, one line per aspect, that can be compared as strings
 * or taken apart again. Read gathers the values from the live controllers, the save data and the
 * preferences, and Parse turns its result back into a dictionary keyed by aspect. Lists whose
 * order carries no meaning, such as items and timers, are sorted first, so that equal states give
 * equal text. The notification line is a verdict rather than a dump: it compares the notifications
 * that the running timers call for with those pending on the phone.
 */
using Platform;
using Platform.Notifications;

namespace Playtest;

/// <summary>What the player has and has decided, aspect by aspect, as a running game holds it.</summary>
internal static class PlayerState
{
    public const string Owned = "owned";
    public const string Timers = "timers";
    public const string Body = "body";
    public const string Consent = "consent";
    public const string Configuration = "configuration";
    public const string Notifications = "notifications";
    /// <summary>
    /// Ends in a space because the setting's name follows it directly, which gives keys such as
    /// "setting MusicVolume".
    /// </summary>
    public const string SettingPrefix = "setting ";
    public const string EachTimerNotified = "one for each running timer";

    /// <summary>The keys of the configuration that the stored patch and the server's latest one touch.</summary>
    public static readonly string[] PatchedKeys = ["activityConfig/activityStateKey", "fromServer/n"];

    public static readonly UserSettingType[] Settings =
    [
        UserSettingType.MusicVolume, UserSettingType.SFXVolume, UserSettingType.IsMusicEnabled, UserSettingType.IsSfxEnabled,
        UserSettingType.IsScreenShakeEnabled, UserSettingType.IsVibrationEnabled,
    ];

    /// <summary>
    /// Pending notifications are recognised by title alone, so these must match the game's texts
    /// exactly. One with another title is left out of the comparison.
    /// </summary>
    private static readonly Dictionary<string, PushNotificationType> Titles = new()
    {
        ["Recon Successful!"] = PushNotificationType.Recon,
        ["Fresh Brew Alert!"] = PushNotificationType.Brewery,
        ["Patrol Duty Done!"] = PushNotificationType.Patrol,
    };

    /// <summary>One line per aspect, "aspect: value".</summary>
    public static string Read()
    {
        var data = SaveDataController.Data;
        var lines = new List<string>
        {
            $"{Owned}: {OwnedText(data)}",
            $"{Timers}: {string.Join(" ", RunningTimers().Select(timer => timer.Describe).Order(StringComparer.Ordinal))}",
            $"{Body}: worn {MetaLoadoutController.BodyType}, saved {data.PlayerBodyType}",
            $"{Consent}: {Preferences.GetInt(UserConsentHandler.GDPR_PREFS_KEY)}",
            $"{Configuration}: {string.Join(", ", PatchedKeys.Select(key => $"{key}={ConfigValue(key) ?? "absent"}"))}",
            $"{Notifications}: {NotificationsText()}",
        };
        lines.AddRange(Settings.Select(setting => $"{SettingPrefix}{setting}: {SettingText(setting)}"));
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Null when the key does not exist, which Read prints as "absent".
    /// </summary>
    public static string? ConfigValue(string key) => global::Core.Config.GetProperty(key)?.Value;

    /// <summary>
    /// Splits at the first ": " only, so a value may contain that pair itself. A line without it,
    /// or an aspect that occurs twice, throws.
    /// </summary>
    public static Dictionary<string, string> Parse(string state) =>
        state.Split('\n').Select(line => line.Split(": ", 2)).ToDictionary(parts => parts[0], parts => parts[1]);

    /// <summary>The preference that holds a setting.</summary>
    public static string KeyOf(UserSettingType setting) => $"UserSetting_{setting}";

    private static string OwnedText(SaveData data)
    {
        // Zero balances are dropped, so a currency that was spent to nothing reads the same as one
        // never held.
        var balances = data.Currencies.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}");
        // Identified by configuration, rarity and level, not by instance. Two equal items stay as
        // two entries, so losing one still shows.
        var items = data.AllItems.Select(item => $"{item.ConfigID}:{item.Rarity}:{item.Level}").Order(StringComparer.Ordinal);
        var won = data.CompletedLevels.Values.Sum(levels => levels.Count);
        return string.Join(
            " | ",
            string.Join(" ", balances),
            string.Join(" ", items),
            $"won {won} tutorial {data.IsTutorialCompleted}/{data.CurrentTutorialStepIndex}",
            $"buildings {string.Join(" ", data.Buildings.Select(building => building.Level))} recon {data.ReconData.Count}",
            $"purchases paid {data.PaidPurchases.Count}");
    }

    /// <summary>
    /// Volumes are rounded to three decimals, so 0.70000001 and 0.7 read alike.
    /// </summary>
    private static string SettingText(UserSettingType setting) => setting is UserSettingType.MusicVolume or UserSettingType.SFXVolume
        ? $"{UserSettingsManager.GetFloat(setting):0.###}"
        : $"{UserSettingsManager.GetBool(setting)}";

    /// <summary>Each running timer that does not end in the next two seconds, with the notification it should have.</summary>
    private static IEnumerable<(string Describe, string Notification)> RunningTimers() =>
        TimerHandler.GetAllTimersStats().Values.SelectMany(timers => timers).Where(timer => timer.Data.EndTime > TimerHandler.Now + 2)
            .Select(timer =>
            {
                // The notification id is computed from type and context together. Any timer that
                // is neither recon nor brewery counts as a patrol, so a new kind of timer needs
                // its own case here.
                var (type, context) = timer.Data switch
                {
                    ReconTimerData recon => (PushNotificationType.Recon, ReconController.NotificationContext(recon.LevelKey)),
                    BreweryTimerData barrel => (PushNotificationType.Brewery, barrel.TierIndex),
                    _ => (PushNotificationType.Patrol, BarScreen.PatrolNotificationContext),
                };
                // The second text must keep the form "type id seconds" that NotificationsText
                // builds for pending entries, or nothing would match.
                return ($"{timer.Data.Type}:{context}:{timer.Data.EndTime}",
                    $"{type} {PushNotificationsHandler.GetNotificationId(type, context)} {timer.Data.EndTime}");
            });

    /// <summary>Whether each running timer has one notification at its end, and no hub notification is pending without a timer.</summary>
    private static string NotificationsText()
    {
        var wanted = RunningTimers().Select(timer => timer.Notification).Order(StringComparer.Ordinal).ToList();
        // Applies the same two-second margin as RunningTimers, so that a timer about to end drops
        // out on both sides. With Now at 1000, an end at 1002 is ignored and one at 1003 is
        // compared.
        var pending = ((LocalNotifications)Phone.Notifications).Pending
            .Where(entry => Titles.ContainsKey(entry.Notification.Title) && entry.FireAt is { } at && at.ToUnixTimeSeconds() > TimerHandler.Now + 2)
            .Select(entry => $"{Titles[entry.Notification.Title]} {entry.Id} {entry.FireAt!.Value.ToUnixTimeSeconds()}")
            .Order(StringComparer.Ordinal).ToList();
        // Both lists are sorted, so this finds a missing, surplus, duplicate or mistimed
        // notification whatever the order they were scheduled in.
        return wanted.SequenceEqual(pending)
            ? EachTimerNotified
            : $"pending [{string.Join(", ", pending)}] where the timers want [{string.Join(", ", wanted)}]";
    }
}
