using Platform.Records;

namespace Platform.Notifications;

/// <summary>
/// Delivers each JSON file that appears in "Services/inbox", and deletes it as a receiver takes it; while there is none, the
/// files wait. The members of "Services/launch.json" are what the application was launched with.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public const string InboxName = "inbox";

    private readonly Journal _journal = new("push");
    private readonly string _inbox = ServiceFiles.PathOf(InboxName);

    public LocalPushMessaging() => ServiceFiles.Poll(Deliver);

    public string ReceiverName => "PushReceiver";
    public IPushReceiver? Receiver { get; set; }
    public IReadOnlyDictionary<string, object?>? LaunchExtras => ServiceFiles.Read<Dictionary<string, object?>>("launch.json");

    public void FetchToken() => MainThread.Post(() => Receiver?.OnTokenFetchSucceeded(ServiceFiles.Identity("push-token")));

    public void ClearNotifications() => _journal.Write("clear");

    public void RegisterManually() => _journal.Write("register");

    private void Deliver()
    {
        if (Receiver is null || !Directory.Exists(_inbox))
            return;

        foreach (var path in Directory.GetFiles(_inbox, "*.json").Order(StringComparer.Ordinal))
        {
            // Whoever hears a message may stop the application's services: the messages after it wait for the next receiver.
            if (Receiver is not { } receiver)
                return;
            if (ServiceFiles.ReadText(path) is { } message && ServiceFiles.Attempt(() => File.Delete(path)))
                receiver.OnMessageReceived(message);
        }
    }
}
