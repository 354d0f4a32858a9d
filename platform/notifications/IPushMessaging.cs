namespace Platform.Notifications;

/// <summary>Messages that the publisher's server pushes to the device.</summary>
public interface IPushMessaging
{
    /// <summary>The name that the service expects its receiver's object to have.</summary>
    string ReceiverName { get; }

    /// <summary>Who gets the token and the messages; while it is null, messages wait.</summary>
    IPushReceiver? Receiver { get; set; }

    /// <summary>What the application was launched with, or null.</summary>
    IReadOnlyDictionary<string, object?>? LaunchExtras { get; }

    void FetchToken();

    void ClearNotifications();

    void RegisterManually();
}

/// <summary>Receives the callbacks of <see cref="IPushMessaging"/>.</summary>
public interface IPushReceiver
{
    void OnMessageReceived(string json);

    void OnTokenFetchSucceeded(string token);

    void OnTokenFetchFailed(string message);
}
