namespace Platform.Notifications;

/// <summary>Wakes the device's notifications with the scene, so that those of an earlier launch still appear.</summary>
public sealed class NotificationTray : Component
{
    protected override void OnCreated() => _ = Phone.Notifications;
}
