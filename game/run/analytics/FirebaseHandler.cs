using Halvex.Firebase;

namespace Velmora.Core.Infrastructure.Analytics;

/// <summary>
/// Asks for the framework's crash collection, which the user's consent lets through, and shows its push messages as notifications.
/// </summary>
public static class FirebaseHandler
{
    /// <summary>The analytics id of this installation, as it was known at start-up.</summary>
    public static string? AppInstance { get; private set; }

    public static void Initialize()
    {
        if (global::Core.GetService<IFirebaseService>() is not { IsInitialized: true } analytics)
        {
            EngineLog.Error("Firebase not initialized");
            return;
        }

        AppInstance = analytics.AppInstanceId;

        // Every start of the framework brings services of its own, and the messages go to the one that runs.
        FrameworkService.Follow<IFirebaseCrashlyticsService>(crashes =>
        {
            if (crashes.IsInitialized)
                crashes.SetCrashlyticsCollectionEnabled(true);
        });
        FrameworkService.Follow<IFirebaseMessagingService>(
            messaging =>
            {
                messaging.TokenReceived += OnTokenReceived;
                messaging.MessageReceived += OnMessageReceived;
            },
            replaced =>
            {
                replaced.TokenReceived -= OnTokenReceived;
                replaced.MessageReceived -= OnMessageReceived;
            });
    }

    /// <summary>Nothing waits for the analytics service to be ready: it is asked at start-up whether it is.</summary>
    private static void OnInitialized()
    {
    }

    private static void OnTokenReceived(string token) => EngineLog.Info("Received Registration Token: ");

    private static void OnMessageReceived(IReadOnlyDictionary<string, string>? data)
    {
        EngineLog.Info($"Received a new message from: {Field("from") ?? "unknown"}");
        PushNotificationsHandler.SendPushNotification(Field("title") ?? "No Title", Field("body") ?? "No Body");

        // The framework passes on prefixed keys only, so the plain one alone would never be found.
        string? Field(string key) => data?.GetValueOrDefault(key) ?? data?.GetValueOrDefault(IFirebaseMessagingService.KeyPrefix + key);
    }
}
