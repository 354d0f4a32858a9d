/*
 * Passes the phone's push callbacks on to Service after logging each one; while Service is null, a
 * callback ends at the log.
 */
using Platform.Notifications;

namespace Halvex.Firebase.Android;

/// <summary>Receives the callbacks of the phone's push messaging for the service.</summary>
public sealed class AndroidFirebaseMessagingComponent : Component, IPushReceiver
{
    public AndroidFirebaseMessagingService? Service { get; set; }

    public void OnMessageReceived(string json)
    {
        this.Announce();
        Log.InfoFormat("Message JSON:\n{0}", json);
        Service?.ReceiveMessage(json);
    }

    public void OnTokenFetchSucceeded(string token)
    {
        // Only the log gets the masked token; the service receives it whole.
        this.Announce($"{nameof(OnTokenFetchSucceeded)} '{ServiceLog.Masked(token)}'");
        Service?.ReceiveToken(token);
    }

    public void OnTokenFetchFailed(string message)
    {
        this.Announce($"{nameof(OnTokenFetchFailed)} '{message}'");
        Service?.ReceiveTokenFailure();
    }
}
