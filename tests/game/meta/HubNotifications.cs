using Platform;
using Platform.Notifications;

namespace Velmora.Tests.Meta;

/// <summary>The notifications of the hub's timers as the device holds them, and as the running timers want them.</summary>
internal static class HubNotifications
{
    private static readonly Dictionary<string, PushNotificationType> Titles = new()
    {
        ["Recon Successful!"] = PushNotificationType.Recon,
        ["Fresh Brew Alert!"] = PushNotificationType.Brewery,
        ["Patrol Duty Done!"] = PushNotificationType.Patrol,
    };

    /// <summary>For each running timer, in order: its kind, its notification's id and its end in the device's local time now.</summary>
    public static List<string> Wanted() =>
    [
        .. TimerHandler.GetAllTimersStats().Values.SelectMany(timers => timers).Where(timer => !timer.IsComplete())
            .Select(timer => Describe(OwnerOf(timer.Data), LocalTime(timer.Data.EndTime)))
            .Order(),
    ];

    /// <summary>The same of every pending notification; one of no timer's kind by its title alone.</summary>
    public static List<string> Pending() =>
    [
        .. ((LocalNotifications)Phone.Notifications).Pending.Select(entry => Titles.TryGetValue(entry.Notification.Title, out var type)
                ? $"{type} {entry.Id} {entry.Notification.FireTime:s}"
                : entry.Notification.Title)
            .Order(),
    ];

    private static (PushNotificationType Type, int Context) OwnerOf(TimerData data) => data switch
    {
        ReconTimerData recon => (PushNotificationType.Recon, ReconController.NotificationContext(recon.LevelKey)),
        BreweryTimerData barrel => (PushNotificationType.Brewery, barrel.TierIndex),
        _ => (PushNotificationType.Patrol, 0),
    };

    private static DateTime LocalTime(long unixSeconds) => WallClock.ToLocal(DateTimeOffset.FromUnixTimeSeconds(unixSeconds)).DateTime;

    private static string Describe((PushNotificationType Type, int Context) owner, DateTime localTime) =>
        $"{owner.Type} {PushNotificationsHandler.GetNotificationId(owner.Type, owner.Context)} {localTime:s}";
}
