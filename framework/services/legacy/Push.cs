namespace Halvex.Plugins.PushNotifications;

/// <summary>A push notification as the framework's predecessor described it.</summary>
public sealed class Push
{
    public string? text;
    public string? additionalData;
    public string? when;
    public string? type;
}

/// <summary>The predecessor's push plugin. This build has no implementation.</summary>
public interface IPushNotification
{
    IReadOnlyList<Push> Notifications { get; }
}
