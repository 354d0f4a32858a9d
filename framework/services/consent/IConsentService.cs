namespace Halvex.Privacy;

/// <summary>Asks the user for privacy consent, and knows the answers of this process.</summary>
[ServiceIdentifyingType]
public interface IConsentService : ICoreService
{
    /// <summary>Raised once for each kind that a request answered, after all of its answers are stored.</summary>
    event Action<ConsentType>? ConsentChanged;

    /// <summary>Raised for each answer, with its service identifier.</summary>
    event Action<ConsentType, string?, ConsentStatus>? ConsentStatusChanged;

    event Action<string>? AskForConsentFailed;

    /// <param name="consentType">A single kind.</param>
    IReadOnlyCollection<Consent> GetConsents(ConsentType consentType);

    ConsentStatus GetConsentStatus(string serviceIdentifier);

    /// <summary>True from the moment the views are shown, before the user has answered.</summary>
    bool DidAskForConsent(ConsentType consentType);

    Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType);

    Task<ConsentViewResult> OpenConsentManagementAsync();
}

/// <summary>A way to ask for consent. One is created for each request, through its parameterless constructor.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }

    Task<ConsentViewResult> Show();

    Task<ConsentViewResult> ShowLegalConsentManagement();
}

/// <summary>Something that collects data only with consent.</summary>
public interface IConsentConsumer
{
    event Action<bool>? HasConsentChanged;

    bool HasConsent { get; }
}

/// <summary>Questions that several services put to the broker.</summary>
public static class ConsentServiceExtensions
{
    public static ConsentStatus GetAdvertisingIdStatus(this IConsentService broker) =>
        broker.GetConsents(ConsentType.AdvertisingIdentifier).FirstOrDefault().Status;
}
