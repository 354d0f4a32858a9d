using Engine.Graphics;

namespace Platform.Social;

/// <summary>The social network's service. The game and the framework share one instance, and either may start it.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Calls back once, also when the service was already running or starting.</summary>
    void Initialize(Action completed, SocialOptions? options = null);

    void ActivateApp();

    void SetDataProcessingOptions(IReadOnlyList<string> options);

    void SetAutomaticEventLogging(bool isOn);

    void SetAdvertiserTracking(bool isOn);

    void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?>? parameters);

    void LogIn(IEnumerable<string>? permissions, bool toPublish, Action<SocialReply> reply);

    void LogOut();

    void Query(string query, HttpMethod method, HttpContent form, Action<SocialReply> reply);

    void ShareLink(Uri link, Action<SocialReply> reply);

    void Invite(string message, Action<SocialReply> reply);
}

/// <summary>How to start the social service.</summary>
public sealed record SocialOptions(string? AppId, string? ClientToken)
{
    public bool SetsCookie { get; init; }
    public bool Logs { get; init; }
    public bool RestoresLogin { get; init; }
    public bool ParsesMarkup { get; init; }
    public bool SendsRequestsWithoutAsking { get; init; }
    public string? Locale { get; init; }

    /// <summary>Called with true when one of the service's views covers the game, and with false when it has gone.</summary>
    public Action<bool>? GameHidden { get; init; }
}

/// <summary>The answer to any request; what does not belong to that kind of request is null.</summary>
public sealed record SocialReply
{
    public string? Error { get; init; }
    public bool IsCancelled { get; init; }
    public string? Raw { get; init; }
    public IDictionary<string, object?>? Fields { get; init; }
    public IList<object?>? Items { get; init; }
    public Texture? Picture { get; init; }
    public SocialLogin? Login { get; init; }

    /// <summary>The id of the post or the invitation that was made.</summary>
    public string? Id { get; init; }

    public IEnumerable<string>? Recipients { get; init; }
}

/// <summary>A user who is logged in. Not a record, whose text form would give the tokens away.</summary>
public sealed class SocialLogin
{
    public required string UserId { get; init; }
    public required string AccessToken { get; init; }
    public string? AuthenticationToken { get; init; }
    public DateTime Expires { get; init; }
    public IEnumerable<string> Permissions { get; init; } = [];
}
