using Halvex.Privacy;

namespace Velmora.Privacy;

/// <summary>Reduces the framework's consent to the one stored answer that the game's ads go by.</summary>
public static class UserConsentHandler
{
    public const string GDPR_PREFS_KEY = "GDPR_Consent";
    public const string ATT_PREFS_KEY = "ATT_Consent";

    private const int Granted = 1;
    private const int Denied = 2;

    /// <summary>Raised once, when an answer has been stored, and then cleared.</summary>
    public static event Action? OnConsent;

    /// <summary>Those that the decision is passed on to, such as the ad mediation.</summary>
    private static readonly List<Action<bool>> Appliers = [];

    /// <summary>The broker of the last start that succeeded.</summary>
    private static IConsentService? _followed;

    private static bool _isFollowing;

    private static IConsentService? Broker => global::Core.GetService<IConsentService>();

    public static bool IsAllConsentRequirementsMet() => Preferences.GetInt(GDPR_PREFS_KEY) != 0;

    public static bool IsGDPRAccepted() => Preferences.GetInt(GDPR_PREFS_KEY) == Granted;

    public static bool IsATTAccepted() => Preferences.GetInt(ATT_PREFS_KEY) == Granted;

    /// <summary>The tracking question of other phones. This game never asks it.</summary>
    public static void ProcessATT()
    {
    }

    public static void InitUserConsentProcedure(Action callback)
    {
        OnConsent += callback;
        ProcessGDPR().Forget();
    }

    public static void UpdateGDPRInfo(bool accepted)
    {
        Store(accepted);
        OnConsentMet();
    }

    /// <summary>
    /// Keeps the stored answer in line with every decision that the framework hears, from now on: the loading calls it as it
    /// begins, since a decision made in the framework's own dialog during the loading must outlive a kill before its end. Each
    /// broker's event is read from that broker, so a decision made while a restart of the framework has failed, or made in the
    /// dialog of a start that has stopped, is the one stored. A restart brings a broker of its own, which is followed from then on.
    /// </summary>
    public static void FollowFramework()
    {
        if (_isFollowing)
            return;

        _isFollowing = true;
        if (global::Core.IsInitialized)
            Guard.Run(Attach);
        global::Core.InitializationSucceeded += Attach;
    }

    /// <summary>Reports the decision that holds now and after each change, so that a stored grant never outlives its withdrawal.</summary>
    public static void Follow(Action<bool> apply)
    {
        FollowFramework();
        Appliers.Add(apply);
        apply(Holds(_followed));
    }

    private static void Attach()
    {
        // A handler before this one may have stopped the framework again; the start after it brings the broker to follow.
        if (!global::Core.IsInitialized || Broker is not { } broker)
            return;

        if (broker != _followed)
        {
            _followed = broker;
            broker.ConsentChanged += kind =>
            {
                if (kind == ConsentType.Legal)
                    Refresh(broker);
            };
        }

        Refresh(broker);
    }

    private static void Refresh(IConsentService broker)
    {
        if (broker.GetConsents(ConsentType.Legal) is { Count: > 0 } consents)
            Store(IsAccepted(consents));

        var holds = Holds(broker);
        foreach (var apply in Appliers.ToList())
            Guard.Run(apply, holds);
    }

    /// <summary>
    /// The stored answer, unless the broker has put the legal question in this process and has no answer to it: the framework's own
    /// services count that as a refusal, and a stored grant that the platform could not confirm may be one that it has since lost
    /// to a refusal.
    /// </summary>
    private static bool Holds(IConsentService? broker) =>
        IsGDPRAccepted()
        && (broker is null || broker.GetConsents(ConsentType.Legal).Count > 0 || !broker.DidAskForConsent(ConsentType.Legal));

    private static void Store(bool accepted)
    {
        Preferences.SetInt(GDPR_PREFS_KEY, accepted ? Granted : Denied);
        Preferences.Flush();
    }

    /// <summary>A request that fails in any way counts as a denial, so that loading always goes on.</summary>
    private static async Task ProcessGDPR()
    {
        var accepted = false;
        try
        {
            accepted = Broker is { } broker && IsAccepted((await broker.AskForConsentAsync(ConsentType.All)).Consents ?? []);
        }
        finally
        {
            UpdateGDPRInfo(accepted);
        }
    }

    private static bool IsAccepted(IEnumerable<Consent> consents) =>
        consents.FirstOrDefault(consent => consent.Type == ConsentType.Legal).Status == ConsentStatus.Granted;

    private static void OnConsentMet()
    {
        var waiting = OnConsent;
        OnConsent = null;
        waiting?.Invoke();
    }
}
