namespace Velmora.Notifications;

/// <summary>What a notification is about. The names are part of the notification ids.</summary>
public enum PushNotificationType
{
    None,
    LongAwayReminder,
    Recon,
    Patrol,
    Brewery,
    Craft,
}
