/*
 * Passes events, logins, queries and sharing on to the network's service, with IsReady as the gate
 * in front of each request. Events sent too early wait in a queue, which OnInitComplete empties
 * through ResolveEventQueue. All other requests made too early are dropped with a warning, and
 * their callbacks are not called, so a caller that needs an answer should wait for SdkInitialized.
 */
using System.Runtime.CompilerServices;
using HttpMethod = Halvex.Plugins.Social.HttpMethod;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Halvex.Facebook;

// Everything that needs the network's service to be running.
public sealed partial class FacebookService
{
    public const string FacebookNotInitializedMessage =
        "Facebook is not Initialized, check if method is not invoked too fast and if configuration is correct.";

    private const string ContentIdKey = "fb_content_id";

    private readonly Queue<FbEvent> _eventsQueue = new();

    /// <summary>
    /// ToDictionary copies the parameters, so a caller may change its own dictionary while the
    /// event still waits in the queue. Null parameters stay null.
    /// </summary>
    public void LogEvent(string logEventName, float? valueToSum = null, Parameters? parameters = null) =>
        SendOrQueue(new FbEvent(logEventName, valueToSum, parameters?.ToDictionary()));

    public void LogLevelEvent(int level) => SendOrQueue(new FbEvent("fb_mobile_level_achieved", null, new() { ["fb_level"] = level }));

    public void LogCompletedTutorial(string contentId, bool success) =>
        SendOrQueue(
            new FbEvent("fb_mobile_tutorial_completion", null, new() { [ContentIdKey] = contentId, ["fb_success"] = success ? 1 : 0 }));

    public void LogSpentCreditsEvent(string contentId, string contentType, float totalValue) =>
        SendOrQueue(
            new FbEvent("fb_mobile_spent_credits", totalValue, new() { [ContentIdKey] = contentId, ["fb_content_type"] = contentType }));

    /// <summary>
    /// Unlike the events above, a purchase made before the start is not queued and is lost.
    /// </summary>
    public void LogPurchase(float purchaseValue, string currency, Parameters? parameters = null)
    {
        if (IsReady())
            Sdk.LogPurchase(purchaseValue, currency, parameters);
    }

    public void FacebookLogin(IEnumerable<string>? permissions, Action<ILoginResult>? callback) =>
        FacebookLogin(permissions, true, callback);

    public void FacebookLogin(IEnumerable<string>? permissions, bool readPermission, Action<ILoginResult>? callback)
    {
        // The flag is turned round, since the network's service asks whether to publish, not
        // whether to read. IsLoggedIn is read when the reply arrives, so the result carries the
        // state after the attempt.
        if (IsReady())
            Sdk.LogIn(permissions, toPublish: !readPermission, reply => callback?.Invoke(new LoginResult(reply, IsLoggedIn)));
    }

    public void FacebookLogout()
    {
        if (IsReady())
            Sdk.LogOut();
    }

    /// <summary>
    /// Sends an empty form, not a null one, so it shares the path of the overloads below.
    /// </summary>
    public void GraphApiCall(string query, HttpMethod httpMethod, Action<IGraphApiResult>? callback) =>
        GraphApiCall(query, httpMethod, new Dictionary<string, string>(), callback);

    public void GraphApiCall(
        string query, HttpMethod httpMethod, IReadOnlyDictionary<string, string> formData, Action<IGraphApiResult>? callback) =>
        GraphApiCall(query, httpMethod, new FormUrlEncodedContent(formData), callback);

    public void GraphApiCall(string query, HttpMethod httpMethod, HttpContent wwwForm, Action<IGraphApiResult>? callback)
    {
        // Two types are called HttpMethod here: the public one is the plugin's, and its name is
        // parsed into the one from System.Net.Http.
        if (IsReady())
            Sdk.Query(query, System.Net.Http.HttpMethod.Parse($"{httpMethod}"), wwwForm,
                reply => callback?.Invoke(new GraphApiResult(reply)));
    }

    public void ShareLink(Uri link, Action<IShareResult>? callback)
    {
        if (IsReady())
            Sdk.ShareLink(link, reply => callback?.Invoke(new ShareResult(reply)));
    }

    public void Invite(string message, Action<IInviteResult>? callback)
    {
        if (IsReady())
            Sdk.Invite(message, reply => callback?.Invoke(new InviteResult(reply)));
    }

    /// <summary>
    /// The compiler fills in the name of the calling method, so the warning tells which request
    /// came too early.
    /// </summary>
    private bool IsReady([CallerMemberName] string operation = "")
    {
        if (!IsSdkInitialized)
            Log.Warning(this.Line(FacebookNotInitializedMessage, operation));
        return IsSdkInitialized;
    }

    // What waits in the queue goes out only when this service's start completes, after the consents have been passed on.
    private void SendOrQueue(FbEvent entry, [CallerMemberName] string operation = "")
    {
        // Hands on the name of its own caller; otherwise every warning would name SendOrQueue.
        if (IsReady(operation))
            Sdk.LogEvent(entry.Name, entry.Value, entry.Parameters);
        else
            _eventsQueue.Enqueue(entry);
    }

    /// <summary>
    /// Sends the waiting events in the order they were logged, straight to the network's service
    /// without asking IsReady again.
    /// </summary>
    private void ResolveEventQueue()
    {
        while (_eventsQueue.TryDequeue(out var entry))
            Sdk.LogEvent(entry.Name, entry.Value, entry.Parameters);
    }

    private sealed record FbEvent(string Name, float? Value, Dictionary<string, object?>? Parameters);
}
