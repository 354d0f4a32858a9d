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

    /// <summary>
    /// For each running timer, in order: its kind, its notification's id and its end in the device's local time now, with the offset
    /// that tells apart the two passes of an hour that the clocks repeat. Those that end in the next two seconds are left out, as
    /// their notifications may be on their way to the screen.
    /// </summary>
    public static List<string> Wanted() =>
    [
        .. TimerHandler.GetAllTimersStats().Values.SelectMany(timers => timers).Where(timer => timer.Data.EndTime > Soon)
            .Select(timer => Describe(OwnerOf(timer.Data), DateTimeOffset.FromUnixTimeSeconds(timer.Data.EndTime)))
            .Order(),
    ];

    /// <summary>The same of every pending notification, at the moment the device shows it; one of another kind by its title.</summary>
    public static List<string> Pending() =>
    [
        .. ((LocalNotifications)Phone.Notifications).Pending.Where(entry => entry.FireAt!.Value.ToUnixTimeSeconds() > Soon)
            .Select(entry => Titles.TryGetValue(entry.Notification.Title, out var type)
                ? Describe(type, entry.Id, entry.FireAt!.Value)
                : entry.Notification.Title)
            .Order(),
    ];

    private static long Soon => TimerHandler.Now + 2;

    private static (PushNotificationType Type, int Context) OwnerOf(TimerData data) => data switch
    {
        ReconTimerData recon => (PushNotificationType.Recon, ReconController.NotificationContext(recon.LevelKey)),
        BreweryTimerData barrel => (PushNotificationType.Brewery, barrel.TierIndex),
        _ => (PushNotificationType.Patrol, 0),
    };

    private static string Describe((PushNotificationType Type, int Context) owner, DateTimeOffset moment) =>
        Describe(owner.Type, PushNotificationsHandler.GetNotificationId(owner.Type, owner.Context), moment);

    private static string Describe(PushNotificationType type, int? id, DateTimeOffset moment) =>
        $"{type} {id} {WallClock.ToLocal(moment):yyyy-MM-ddTHH:mm:sszzz}";
}
