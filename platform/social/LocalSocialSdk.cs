/*
 * Writes events, purchases and settings to a journal, grants each login a fresh random token, and
 * answers queries, shares and invitations with one shared error. Replies go through
 * MainThread.Post, so IsInitialized and IsLoggedIn turn true when the posted work runs, not when
 * the method is called, while LogOut clears its flag at once. No method checks that Initialize
 * came first.
 */
using Platform.Records;

namespace Platform.Social;

/// <summary>Writes events to a journal. Logging in gives a made-up user; what needs the real network fails and says why.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    private static readonly SocialReply NoNetwork = new() { Error = "No social network is connected to this build." };

    private readonly Journal _journal = new("social");

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    /// <summary>
    /// Null until SetAutomaticEventLogging is called, which keeps "never set" apart from false.
    /// </summary>
    public bool? LogsEventsAutomatically { get; private set; }
    public bool? TracksForAdvertisers { get; private set; }

    public void Initialize(Action completed, SocialOptions? options = null) => MainThread.Post(() =>
    {
        // Set before the callback, so that code run by it already sees the service as initialized.
        IsInitialized = true;
        completed();
    });

    public void ActivateApp() => _journal.Write("activate");

    public void SetDataProcessingOptions(IReadOnlyList<string> options) =>
        _journal.Write("data processing", $"[{string.Join(',', options)}]");

    /// <summary>
    /// The assignment yields the value assigned, so one expression both stores the setting and
    /// journals it.
    /// </summary>
    public void SetAutomaticEventLogging(bool isOn) => _journal.Write("automatic events", LogsEventsAutomatically = isOn);

    public void SetAdvertiserTracking(bool isOn) => _journal.Write("advertiser tracking", TracksForAdvertisers = isOn);

    /// <summary>
    /// A null valueToSum leaves a space at the end, which TrimEnd drops: "event jump " becomes
    /// "event jump".
    /// </summary>
    public void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters) =>
        _journal.WriteFields($"event {name} {valueToSum}".TrimEnd(), parameters);

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?>? parameters) =>
        _journal.WriteFields($"purchase {amount} {currency}", parameters);

    public void LogIn(IEnumerable<string>? permissions, bool toPublish, Action<SocialReply> reply) => MainThread.Post(() =>
    {
        IsLoggedIn = true;
        var login = new SocialLogin
        {
            UserId = "local",
            AccessToken = Dice.NewGuid().ToString(),
            Expires = WallClock.UtcNow.UtcDateTime.AddDays(1),
            Permissions = [.. permissions ?? []],
        };
        reply(new SocialReply { Login = login });
    });

    public void LogOut() => IsLoggedIn = false;

    public void Query(string query, HttpMethod method, HttpContent form, Action<SocialReply> reply) => Refuse(reply);

    public void ShareLink(Uri link, Action<SocialReply> reply) => Refuse(reply);

    public void Invite(string message, Action<SocialReply> reply) => Refuse(reply);

    private static void Refuse(Action<SocialReply> reply) => MainThread.Post(() => reply(NoNetwork));
}
