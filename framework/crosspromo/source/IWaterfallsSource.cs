namespace Halvex.CrossPromo;

/// <summary>Fetches the campaigns and hands them to the controllers of the formats.</summary>
public interface IWaterfallsSource
{
    /// <summary>Whether an answer has been handed over yet.</summary>
    bool IsInitialized { get; }

    /// <summary>Also asks for the default queue, as soon as that is allowed.</summary>
    void Initialize(Func<AdUnit, IAdUnitController?> getAdController);

    /// <param name="cache">Keeps the answer on disk, and falls back on it when the server gives none.</param>
    void PrepareQueueByName(string queueName, bool cache);

    void Deinitialize();

    Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType);
}

/// <summary>A source that also supplies the page of the publisher's games.</summary>
public interface IMoreGamesWaterfallSource
{
    void AttachMoreGamesController(IMoreGamesController controller);
}

/// <summary>The proof of an ad's origin that some stores want with a click.</summary>
public interface IAdSignature
{
    string? Signature { get; }
    string? Nonce { get; }
    long Timestamp { get; }
    ushort CampaignId { get; }
    string? PromotedAppId { get; }
    string? PromotingAppId { get; }
}
