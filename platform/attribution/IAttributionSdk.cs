namespace Platform.Attribution;

/// <summary>The service that tells which campaign brought an install, and measures what the install earns.</summary>
public interface IAttributionSdk
{
    string DeviceId { get; }

    /// <summary>Whether the store's billing is there for <see cref="ObservePurchases"/> to watch.</summary>
    bool HasBilling { get; }

    /// <summary>Configures the service, which tracks nothing before <see cref="Start"/>.</summary>
    void Initialize(string? developerKey, string? applicationId, IAttributionListener listener);

    void SetDebug(bool isOn);

    /// <summary>Lets the service read the consent platform's decisions by itself.</summary>
    void EnableConsentDataCollection();

    /// <summary>Has the service log and validate the store's purchases and subscriptions by itself.</summary>
    void ObservePurchases(IAttributionListener listener, bool acceptsSandbox);

    void SetCustomerUserId(string userId);

    void SetInviteLinkId(string linkId);

    void Start();

    void SetUninstallToken(string token);

    void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string>? parameters);

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    /// <summary>Reads the text of a callback; throws when it cannot.</summary>
    Dictionary<string, object?> ToMap(string callbackText);
}

/// <summary>Receives the callbacks of an <see cref="IAttributionSdk"/>.</summary>
public interface IAttributionListener
{
    void onConversionDataSuccess(string data);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string data);

    void onAppOpenAttributionFailure(string error);

    void didReceivePurchaseRevenueValidationInfo(string info);

    void didReceivePurchaseRevenueError(string error);
}

/// <summary>What one ad earned.</summary>
/// <param name="MediationCode">The service's number for the mediation that served the ad.</param>
public sealed record AdRevenue(string? Network, int MediationCode, string Currency, double Amount);
