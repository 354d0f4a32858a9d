/*
 * Connects the phone's push messaging with the framework: it fetches the token, takes incoming
 * messages and reads the message that launched the app. Initialize installs a receiver component
 * whose callbacks come back through ReceiveToken, ReceiveTokenFailure and ReceiveMessage. Messages
 * reach LastMessageData and MessageReceived by two routes, JSON text from the receiver and launch
 * extras in ProcessIntentExtras, and both keep only keys that start with KeyPrefix.
 */
using Halvex.Native;
using Platform;

namespace Halvex.Firebase.Android;

/// <summary>
/// Gets the push token and the messages from the phone. The launch message is raised once in a process, whatever the restarts.
/// </summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseMessagingService : CoreService, IFirebaseMessagingService
{
    private const string IntentExtrasMessageID = "google.message_id";

    /// <summary>Kept for the process, since every start of the framework reads the same launch message again.</summary>
    private static readonly HashSet<string> ProcessedNotifications = [];

    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action<IReadOnlyDictionary<string, string>?>? MessageReceived;
    public event Action<string>? TokenReceived;

    public IReadOnlyDictionary<string, string> LastMessageData { get; private set; } = new Dictionary<string, string>();
    public string? PushToken { get; private set; }

    public void FetchMessages() => ProcessIntentExtras();

    public void ClearMessages()
    {
        this.Trace("ClearNotifications");
        Phone.Push.ClearNotifications();
    }

    public void ManualRegisterNotification()
    {
        this.Trace();
        Phone.Push.RegisterManually();
    }

    /// <summary>
    /// Every received text raises the event; null tells listeners that it could not be read, so
    /// they have to expect it.
    /// </summary>
    internal void ReceiveMessage(string json) => MessageReceived?.Invoke(TryStoreMessage(json) ? LastMessageData : null);

    internal void ReceiveToken(string token)
    {
        // Before initialization, a token also counts as its success. Handlers of that event run
        // before PushToken is set and see the previous value, while TokenReceived handlers see the
        // new one.
        if (!IsInitialized)
            InitializationSucceeded?.Invoke();
        PushToken = token;
        TokenReceived?.Invoke(token);
    }

    internal void ReceiveTokenFailure()
    {
        if (!IsInitialized)
            InitializationFailed?.Invoke();
    }

    protected override void Initialize()
    {
        var receiver = NativeProxyUtility.GetOrAddNativeProxy<AndroidFirebaseMessagingComponent>(Phone.Push.ReceiverName);
        receiver.Service = this;
        // The receiver has to be in place before FetchToken, because the token or the failure
        // comes back through it.
        Phone.Push.Receiver = receiver;
        Phone.Push.FetchToken();
        ProcessIntentExtras();
    }

    protected override void Deinitialize()
    {
        // Detached first, so that the phone no longer refers to the component when it is removed.
        Phone.Push.Receiver = null;
        NativeProxyUtility.RemoveNativeProxy<AndroidFirebaseMessagingComponent>(Phone.Push.ReceiverName);
    }

    private static Dictionary<string, string> OwnEntries(Dictionary<string, string> entries, string label)
    {
        // Every entry is logged; the prefix filter applies only to what is returned.
        foreach (var (key, value) in entries)
            Log.InfoFormat("{0} {1} = {2}", label, key, value);
        return entries.Where(pair => pair.Key.StartsWith(IFirebaseMessagingService.KeyPrefix, StringComparison.Ordinal)).ToDictionary();
    }

    /// <summary>
    /// Stores the message's own entries as the last message data. The text is read before the old data is let go, so a text
    /// that is not JSON leaves it; a nested object or array is passed on as its JSON text, and a null value spoils the message.
    /// </summary>
    private bool TryStoreMessage(string json)
    {
        try
        {
            var message = Json.GetPropertyTreeFromJson(json);
            var stored = new Dictionary<string, string>();
            // From here on a failure no longer keeps the old data. A message without a data object
            // leaves an empty dictionary, and a null value leaves the entries stored before it,
            // although the method returns false.
            LastMessageData = stored;
            if (message.GetPropertyTree("data") is not { HasSequentialLayout: false } data)
                throw new FormatException("The message has no data object.");

            foreach (var (key, text) in DataEntries(data))
            {
                Log.InfoFormat("Notification data {0} = {1}", key, text);
                if (key.StartsWith(IFirebaseMessagingService.KeyPrefix, StringComparison.Ordinal))
                    stored[key] = text;
            }

            return true;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("{0} Error while loading json\n{1}\n{2}", GetType().Name, error.Message, error.StackTrace);
            return false;
        }
    }

    private static IEnumerable<(string Key, string Text)> DataEntries(PropertyTree data)
    {
        foreach (var (key, property) in data.Properties)
        {
            // The iterator runs lazily, so this throws inside the loop of TryStoreMessage, whose
            // catch turns it into a false result.
            yield return property is JsonProperty { ObjectType: JsonObjectType.Null }
                ? throw new FormatException($"The value of '{key}' is null.")
                : (key, property.Value);
        }

        foreach (var (key, tree) in data.PropertyTrees)
            yield return (key, Json.GetJsonFromPropertyTree(tree));
    }

    private void ProcessIntentExtras()
    {
        this.Trace();
        // Emptied before the extras are looked at, so when they hold no message, LastMessageData
        // is empty after FetchMessages even if an earlier push had filled it.
        LastMessageData = new Dictionary<string, string>();
        if (Phone.Push.LaunchExtras?.ToDictionary(pair => pair.Key, pair => $"{pair.Value}") is not { } extras)
        {
            Log.Info("Intent extras null");
            return;
        }

        Log.InfoFormat("Intent extras size: {0}", extras.Count);
        var data = OwnEntries(extras, "Intent extras");
        if (!extras.TryGetValue(IntentExtrasMessageID, out var messageId))
            return;

        Log.Info("Intent extras contain message, storing data");
        LastMessageData = data;
        // The id is recorded whether or not anyone listens. A later pass over the same extras
        // fills LastMessageData again but raises no event.
        if (!ProcessedNotifications.Add(messageId))
            return;

        Log.Info("Intent extras contain new message, sending event");
        MessageReceived?.Invoke(data);
    }
}
