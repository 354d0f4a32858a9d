using HttpMethod = Halvex.Plugins.Social.HttpMethod;

namespace Halvex.Facebook;

/// <summary>The social network. Until it is initialised, app events wait in a queue and every other call is dropped.</summary>
[ServiceIdentifyingType]
public interface IFacebookService : ICoreService
{
    event Action? SdkInitialized;

    /// <summary>One of the network's views is about to cover the application.</summary>
    event Action? ViewWillShow;

    event Action? ViewClosed;

    bool IsSdkInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Starts the network's service without regard to consent.</summary>
    void InitializeSdk();

    void FacebookLogin(IEnumerable<string>? permissions, Action<ILoginResult>? callback);

    void FacebookLogin(IEnumerable<string>? permissions, bool readPermission, Action<ILoginResult>? callback);

    void FacebookLogout();

    void LogEvent(string logEventName, float? valueToSum = null, IReadOnlyDictionary<string, object?>? parameters = null);

    void LogPurchase(float purchaseValue, string currency, IReadOnlyDictionary<string, object?>? parameters = null);

    void LogLevelEvent(int level);

    void LogCompletedTutorial(string contentId, bool success);

    void LogSpentCreditsEvent(string contentId, string contentType, float totalValue);

    void GraphApiCall(string query, HttpMethod httpMethod, Action<IGraphApiResult>? callback);

    void GraphApiCall(string query, HttpMethod httpMethod, HttpContent wwwForm, Action<IGraphApiResult>? callback);

    void GraphApiCall(string query, HttpMethod httpMethod, IReadOnlyDictionary<string, string> formData, Action<IGraphApiResult>? callback);

    void ShareLink(Uri link, Action<IShareResult>? callback);

    void Invite(string message, Action<IInviteResult>? callback);
}
