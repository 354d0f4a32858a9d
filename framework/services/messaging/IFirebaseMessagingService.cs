namespace Halvex.Firebase;

/// <summary>Push messages, of whose data only the publisher's own keys are passed on.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseMessagingService : ICoreService
{
    /// <summary>What the keys that are passed on begin with; they keep it.</summary>
    const string KeyPrefix = "zintara.";

    /// <summary>Raised with null for a message that cannot be read.</summary>
    event Action<IReadOnlyDictionary<string, string>?>? MessageReceived;

    event Action<string>? TokenReceived;

    IReadOnlyDictionary<string, string> LastMessageData { get; }

    /// <summary>Null until the first token has arrived.</summary>
    string? PushToken { get; }

    void ClearMessages();

    /// <summary>Reads again the message that the application was launched with.</summary>
    void FetchMessages();

    void ManualRegisterNotification();
}

/// <summary>Messages shown inside the application. This build has no implementation.</summary>
public interface IFirebaseInAppMessagingService
{
    event Action<IReadOnlyDictionary<string, string>, string>? MessageReceived;
    event Action<IReadOnlyDictionary<string, string>, string>? MessageAfterClickReceived;

    void TriggerEvent(string triggerEventName);

    void SuppressMessages(bool value);

    void CollectDataAutomatically(bool value);
}
