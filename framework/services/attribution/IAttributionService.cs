namespace Halvex.Attribution;

/// <summary>Knows which campaign brought this install, and reports what the install does and earns.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAttributionService : ICoreService
{
    event Action<IReadOnlyDictionary<string, object?>>? ConversionDataReceived;
    event Action<string>? ConversionDataFailed;
    event Action? AttributionProviderStarted;

    ConversionStatus ConversionDataStatus { get; }
    bool IsAttributionProviderStarted { get; }
    string UniqueDeviceId { get; }
    IReadOnlyDictionary<string, object?>? ConversionData { get; }

    /// <summary>Starts tracking, once in a process, as soon as the user has been asked for both kinds of consent.</summary>
    void StartAttributionProvider();

    void SetCustomUserId(string userId);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);

    /// <summary>Does nothing in a store whose purchases the provider sees by itself.</summary>
    void TrackPurchase(double revenue, string currency, string contentId);

    void LogAdRevenue(
        string? network, AdRevenueMediation mediation, double revenue, string currency, IReadOnlyDictionary<string, string>? parameters);

    void SetAdditionalData(IReadOnlyDictionary<string, string>? data);
}

/// <summary>Whether it is known where the install came from.</summary>
public enum ConversionStatus
{
    Unspecified,
    Received,
    Failed,
}

/// <summary>The mediation that earned some ad revenue.</summary>
public enum AdRevenueMediation
{
    LevelPlay,
    AppLovinMax,
    Custom,
    Direct,
    Other,
}
