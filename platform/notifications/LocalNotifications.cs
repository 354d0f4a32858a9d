using Platform.Records;
using Platform.Views;

namespace Platform.Notifications;

/// <summary>Shows notifications as toasts in the window. One that fell due while the game was closed is dropped.</summary>
public sealed class LocalNotifications : INotifications
{
    private const string FileName = "notifications.json";

    private readonly HashSet<string> _channels = [];
    private readonly List<PendingNotification> _pending = ServiceFiles.Read<List<PendingNotification>>(FileName) ?? [];

    public LocalNotifications()
    {
        _pending.RemoveAll(entry => entry?.Notification is not { Title: not null, Text: not null });

        // An entry of an earlier version kept only the local time; it is read in the zone of this launch, as it always was.
        for (var i = 0; i < _pending.Count; i++)
            _pending[i] = _pending[i] with { FireAt = _pending[i].FireAt ?? WallClock.FromLocal(_pending[i].Notification.FireTime) };
        _pending.RemoveAll(IsDue);
        ServiceFiles.Poll(ShowDue);
    }

    public IReadOnlyList<PendingNotification> Pending => _pending;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Send(Notification notification, string channelId, int? id = null)
    {
        if (!_channels.Contains(channelId))
        {
            EngineLog.Warning($"Dropping a notification for the unregistered channel '{channelId}'.");
            return;
        }

        _pending.RemoveAll(entry => id is not null && entry.Id == id);
        // As a device does, the local time is fixed to a moment when it is handed over: a move to another zone later leaves
        // that moment as it is.
        _pending.Add(new PendingNotification(id, channelId, notification, WallClock.FromLocal(notification.FireTime)));
        Save();
    }

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(entry => entry.Id == id) > 0)
            Save();
    }

    private static bool IsDue(PendingNotification entry) => entry.FireAt <= WallClock.UtcNow;

    private void ShowDue()
    {
        while (_pending.Find(IsDue) is { Notification: var notification } due)
        {
            _pending.Remove(due);
            Save();
            Toast.Show(new Notice(notification.Title, notification.Text, notification.LargeIcon ?? notification.SmallIcon ?? "icon_small"));
        }
    }

    private void Save() => ServiceFiles.Write(FileName, _pending);
}

/// <summary>A notification whose time has not come.</summary>
/// <param name="FireAt">The moment at which it appears, whatever zone the device is in by then; absent in entries of older files.</param>
public sealed record PendingNotification(int? Id, string ChannelId, Notification Notification, DateTimeOffset? FireAt = null);
