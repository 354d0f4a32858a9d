using System.Text.Json;
using Platform.Records;
using Platform.Views;

namespace Platform.Notifications;

/// <summary>Shows notifications as toasts in the window. One that fell due while the game was closed is dropped.</summary>
public sealed class LocalNotifications : INotifications
{
    private const string FileName = "notifications.json";

    private readonly HashSet<string> _channels = [];
    private readonly List<PendingNotification> _pending = Load();

    public LocalNotifications()
    {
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

        // As a device does, the local time is fixed to a moment when it is handed over: a move to another zone later leaves
        // that moment as it is.
        var moment = MomentOf(notification);
        _pending.RemoveAll(entry => id is not null && entry.Id == id);
        _pending.Add(new PendingNotification(id, channelId, notification, moment));
        Save();
    }

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(entry => entry.Id == id) > 0)
            Save();
    }

    /// <summary>
    /// The entries of the file, each on its own: one that cannot be read, or whose moment cannot be made, costs only itself, and
    /// the file as it was is kept beside as "notifications.json.corrupt", as is a file that cannot be read at all.
    /// </summary>
    private static List<PendingNotification> Load()
    {
        var path = ServiceFiles.PathOf(FileName);
        var entries = ServiceFiles.Read<List<JsonElement>>(FileName);
        var kept = new List<PendingNotification>();
        foreach (var (index, element) in (entries ?? []).Index())
        {
            if (Read(element, out var problem) is { } entry)
                kept.Add(entry);
            else
                EngineLog.Warning($"Dropping notification {index} of {FileName}: {problem}");
        }

        // A file that is there but holds no list is damaged as a whole; the next notification would write over it.
        if (entries is null ? File.Exists(path) : kept.Count < entries.Count)
            ServiceFiles.Attempt(() => File.Copy(path, path + ".corrupt", overwrite: true));

        return kept;
    }

    private static PendingNotification? Read(JsonElement element, out string problem)
    {
        problem = "it holds no notification";
        try
        {
            // An entry of an earlier version kept only the local time; it is read in the zone of this launch, as it always was.
            return element.Deserialize<PendingNotification>() is { Notification: { Title: not null, Text: not null } notification } entry
                ? entry with { FireAt = entry.FireAt ?? MomentOf(notification) }
                : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            problem = error.Message;
            return null;
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The local time lies so near the calendar's edge that no moment shows it.</exception>
    private static DateTimeOffset MomentOf(Notification notification) => notification.FireAt ?? WallClock.FromLocal(notification.FireTime);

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
