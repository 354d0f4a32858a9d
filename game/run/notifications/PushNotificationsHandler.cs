using Platform;
using Platform.Device;
using Platform.Notifications;

namespace Velmora.Notifications;

/// <summary>
/// Tells the player when a timer of the hub has run out. Each type and context has at most one pending notification. The device's
/// notifications are a side matter: one that cannot be scheduled or cancelled is logged and costs its caller nothing, and each launch
/// puts them in line with the timers again.
/// </summary>
public static class PushNotificationsHandler
{
    private const int PushDelaySeconds = 15;

    private static readonly NotificationChannel DefaultChannel =
        new("Velmora_Default_Notification_Channel_ID", "Velmora_Default_Channel", "Generic notifications");

    private static readonly NotificationChannel ReconChannel = new("Velmora_Recon_Channel_ID", "Velmora_Recon_Channel", "Recon Messages");

    private static readonly NotificationChannel BreweryChannel =
        new("Velmora_Brewery_Channel_ID", "Velmora_Brewery_Channel", "Brewery Messages");

    private static readonly NotificationChannel PatrolChannel =
        new("Velmora_Patrol_Channel_ID", "Velmora_Patrol_Channel", "Patrol Messages");

    /// <param name="fireTime">In Unix seconds.</param>
    public static void ScheduleNotification(PushNotificationType type, long fireTime, int contextId) => Guard.Run(() =>
    {
        CheckPermissions();
        var notification = GetNotificationTemplate(type, DateTimeOffset.FromUnixTimeSeconds(fireTime));
        CancelAllScheduledNotifications(type, contextId);
        EngineLog.Warning($"[PushNotificationsHandler] Sending notification for {type} context {contextId} at {notification.FireTime}");
        Phone.Notifications.Send(notification, GetNotificationChannelID(type), GetNotificationId(type, contextId));
    });

    public static void CancelAllScheduledNotifications(PushNotificationType type, int contextId) =>
        Guard.Run(() => Phone.Notifications.Cancel(GetNotificationId(type, contextId)));

    public static void SendPushNotification(string title, string text) => Guard.Run(() =>
    {
        // A message can arrive before any timer has had the channels registered.
        Phone.Notifications.RegisterChannel(DefaultChannel);
        var moment = WallClock.UtcNow.AddSeconds(PushDelaySeconds);
        Phone.Notifications.Send(new Notification(title, text, ConvertUtcTimestampToLocal(moment), FireAt: moment), DefaultChannel.Id);
    });

    public static int GetNotificationId(PushNotificationType type, int contextId) => StableHash($"{type}_{contextId}");

    /// <summary>The same in every process, unlike a string's own hash code, so that a later launch can cancel a notification.</summary>
    public static int StableHash(string text)
    {
        const int Seed = 5381;
        const int StepFactor = 33;
        const int LaneFactor = 1566083941;

        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < text.Length; i++)
            lanes[i % 2] = unchecked(lanes[i % 2] * StepFactor) ^ text[i];
        return unchecked(lanes[0] + lanes[1] * LaneFactor);
    }

    private static void CheckPermissions()
    {
        if (!Phone.Permissions.IsGranted(Permission.PostNotifications))
            Phone.Permissions.Request(Permission.PostNotifications);

        foreach (var channel in new[] { DefaultChannel, ReconChannel, BreweryChannel, PatrolChannel })
            Phone.Notifications.RegisterChannel(channel);
    }

    private static DateTime ConvertUtcTimestampToLocal(DateTimeOffset moment) => WallClock.ToLocal(moment).DateTime;

    /// <summary>The moment goes with its local time: where the clocks go back, the local time alone could name an hour too late.</summary>
    private static Notification GetNotificationTemplate(PushNotificationType type, DateTimeOffset fireAt)
    {
        var (title, text) = type switch
        {
            PushNotificationType.Recon => ("Recon Successful!", "Great job! Check out the intel you’ve gathered."),
            PushNotificationType.Patrol => ("Patrol Duty Done!", "Troops are back! Claim the rewards they’ve scavenged."),
            PushNotificationType.Brewery => ("Fresh Brew Alert!", "Your latest brew is ready for tasting. Check it out now!"),
            _ => ("Velmora Needs You!", "We need some help with the aliens!"),
        };
        return new Notification(title, text, ConvertUtcTimestampToLocal(fireAt), "icon_small", "icon_large", fireAt);
    }

    private static string GetNotificationChannelID(PushNotificationType type) => type switch
    {
        PushNotificationType.Recon => ReconChannel.Id,
        PushNotificationType.Patrol => PatrolChannel.Id,
        PushNotificationType.Brewery => BreweryChannel.Id,
        _ => DefaultChannel.Id,
    };
}
