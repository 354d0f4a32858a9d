/*
 * Configures DevToDev with the app's keys and log level, and gives it the handlers for push
 * events. Initialize does this once at start-up, called by AnalyticsManager under a Guard;
 * Tutorial then reports steps under a Guard of its own.
 */
using Platform;
using Platform.Analytics;

namespace Velmora.Core.Infrastructure.Analytics;

/// <summary>Starts the game's own analytics back end, whose push callbacks are only logged.</summary>
public static class DevToDevHandler
{
    /// <summary>Errors only.</summary>
    private const int LOG_LEVEL = 2;

    public static void Initialize()
    {
        EngineLog.Info("[Analytics] Initializing DevToDev");
        // Push is enabled before the back end is initialized, so the handlers are already handed
        // over when it starts.
        InitPushNotificationsCallbacks();
        var keys = ServiceKeys.Current;
        Phone.GameAnalytics.Initialize(keys.ANDROID_APP_ID, keys.ANDROID_APP_SECRET);
        Phone.GameAnalytics.LogLevel = LOG_LEVEL;
    }

    /// <inheritdoc cref="IGameAnalytics.LogTutorial"/>
    public static void Tutorial(int step) => Guard.Run(() => Phone.GameAnalytics.LogTutorial(step));

    /// <summary>
    /// The handlers go in by position. The last two both take a single string, so swapping them
    /// would still compile and log failures as tokens.
    /// </summary>
    private static void InitPushNotificationsCallbacks() => Phone.GameAnalytics.EnablePush(
        PushPresentation.Badge | PushPresentation.Sound | PushPresentation.Alert | PushPresentation.Provisional,
        new PushCallbacks(PushReceived, PushOpened, PushTokenFailed, PushTokenReceived));

    private static void PushReceived(IReadOnlyDictionary<string, string> additionalData) => Trace("PushReceived");

    private static void PushOpened(string pushMessage, string? actionButton) => Trace($"PushOpened. Message: {pushMessage}");

    private static void PushTokenFailed(string error) => Trace($"PushTokenFailed. Error: {error}");

    private static void PushTokenReceived(string token) => Trace("PushTokenReceived. Token: ");

    private static void Trace(string what) => EngineLog.Info($"[DevToDevHandler] {what}");
}
