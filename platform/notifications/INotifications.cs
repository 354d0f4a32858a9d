namespace Platform.Notifications;

/// <summary>The device's local notifications. Those that are pending outlive the process.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <param name="id">Replaces a pending notification of that id; with none, the device picks one.</param>
    void Send(Notification notification, string channelId, int? id = null);

    void Cancel(int id);
}

/// <summary>A message for the player at a set time.</summary>
/// <param name="FireTime">In the device's time zone.</param>
/// <param name="FireAt">
/// The moment itself, where the sender knows it: it settles which of the two is meant when the clocks go back and show the fire
/// time twice. Without it the device takes the first.
/// </param>
public sealed record Notification(
    string Title,
    string Text,
    DateTime FireTime,
    string? SmallIcon = null,
    string? LargeIcon = null,
    DateTimeOffset? FireAt = null);

/// <summary>A kind of notification that the player can switch off. It has default importance, and neither badge, light nor buzz.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
