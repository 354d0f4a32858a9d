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
        Preferences.SetInt(GDPR_PREFS_KEY, accepted ? Granted : Denied);
        Preferences.Flush();
        OnConsentMet();
    }

    /// <summary>
    /// Reports the answer now and after each change, so that a stored grant never outlives its withdrawal. A restart of the
    /// framework brings a broker of its own, which is followed from then on.
    /// </summary>
    public static void Follow(Action<bool> apply)
    {
        IConsentService? followed = null;
        Attach();
        global::Core.InitializationSucceeded += Attach;

        void Attach()
        {
            if (Broker is { } broker && broker != followed)
            {
                followed = broker;
                broker.ConsentChanged += kind =>
                {
                    if (kind == ConsentType.Legal)
                        Refresh();
                };
            }

            Refresh();
        }

        void Refresh()
        {
            if (Broker?.GetConsents(ConsentType.Legal) is { Count: > 0 } consents)
                UpdateGDPRInfo(IsAccepted(consents));
            apply(IsGDPRAccepted());
        }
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
