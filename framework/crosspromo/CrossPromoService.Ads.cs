/*
 * Answers requests for ads by finding the controller of the format and asking it about a queue,
 * named by a placement or by the offline queue's name. The generic overloads map an ad type to its
 * format and join the same path. Default placements come from the configuration, which Initialize
 * sets and Deinitialize clears; without it, a request that names no placement yields false or null
 * rather than an exception.
 */
namespace Halvex.CrossPromo;

public sealed partial class CrossPromoService
{
    /// <summary>
    /// Types are matched exactly, so a base or derived type as T ends in an ArgumentException. A
    /// new format needs an entry here, a case in GetAdUnitConfiguration and a controller in the
    /// constructor.
    /// </summary>
    private static readonly Dictionary<Type, AdUnit> UnitsByType = new()
    {
        [typeof(EmbeddedSquare)] = AdUnit.EmbeddedSquare,
        [typeof(Banner)] = AdUnit.Banner,
        [typeof(Interstitial)] = AdUnit.Interstitial,
        [typeof(Rewarded)] = AdUnit.Rewarded,
        [typeof(MoreGames)] = AdUnit.MoreGames,
        [typeof(InteractiveIcon)] = AdUnit.InteractiveIcon,
    };

    public bool IsAppOffline => NetworkHandler.Offline;

    public bool IsFullscreenAdCurrentlyDisplayed =>
        _controllers.Values.Any(controller => controller is IFullscreenAdController { IsCurrentlyDisplayingFullscreenAd: true });

    public bool IsAdAvailable(AdUnit adUnit) => IsAdAvailable(adUnit, DefaultPlacementOf(adUnit));

    /// <summary>Asks about the offline queue instead while the last request found no connection.</summary>
    public bool IsAdAvailable(AdUnit adUnit, string? placement) =>
        !string.IsNullOrEmpty(placement)
        && GetAdUnitController(adUnit).IsAdAvailableForPlacement(IsAppOffline ? CrossPromoConfigNode.OfflineQueueName : placement);

    public bool IsAdAvailable<T>() where T : class, IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)));

    public bool IsAdAvailable<T>(string? placement) where T : class, IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)), placement);

    /// <summary>Takes the ad from the offline queue instead while the device has no network.</summary>
    /// <param name="placement">The format's default when null or empty.</param>
    public IAd? GetAd(AdUnit adUnit, string? placement = null)
    {
        // Applies offline too: with neither a placement nor a default, the answer is null before
        // the offline queue is considered.
        if ((string.IsNullOrEmpty(placement) ? DefaultPlacementOf(adUnit) : placement) is not { } queue)
            return null;

        return GetAdUnitController(adUnit)
            .GetAdForPlacement(NetworkHandler.IsNetworkNotReachable ? CrossPromoConfigNode.OfflineQueueName : queue);
    }

    /// <summary>
    /// An ad of another type than T comes back as null, just like no ad.
    /// </summary>
    public T? GetAd<T>(string? placement = null) where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T)), placement) as T;

    /// <summary>Exactly <paramref name="count"/> entries of the default placement, null where there was no ad.</summary>
    public T?[] GetAdsInBulk<T>(int count) where T : class, IAd => [.. Enumerable.Range(0, count).Select(_ => GetAd<T>())];

    /// <summary>
    /// Null means that no configuration is loaded; a value outside the enum throws instead.
    /// </summary>
    internal AdUnitConfiguration? GetAdUnitConfiguration(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => _configNode?.embeddedSquareConfiguration,
        AdUnit.Banner => _configNode?.bannerConfiguration,
        AdUnit.Interstitial => _configNode?.interstitialConfiguration,
        AdUnit.Rewarded => _configNode?.rewardedConfiguration,
        AdUnit.MoreGames => _configNode?.moreGamesConfiguration,
        AdUnit.InteractiveIcon => _configNode?.interactiveIconsConfiguration,
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit)),
    };

    internal string? DefaultPlacementOf(AdUnit adUnit) => GetAdUnitConfiguration(adUnit)?.defaultPlacementIdentifier;

    /// <summary>
    /// Without a filter no installed game can be recognised, so every ad is allowed.
    /// </summary>
    internal bool CanShowAd(AdFilterArgs args) => AdFilter?.IsTargetAppNotInstalled(args) ?? true;

    /// <summary>
    /// The flag is tested first, so a campaign that carries it never reaches the filter.
    /// </summary>
    internal bool CanShowAd(AdData adData) => adData.ignoreWhitelist || CanShowAd(AdFilterArgs.For(adData.internalIdentifier, adData.name));

    private static AdUnit ConvertTypeToAdUnit(Type type) =>
        UnitsByType.TryGetValue(type, out var adUnit) ? adUnit : throw new ArgumentException($"Unsupported ad type: {type.Name}");

    /// <summary>
    /// Also handed to the waterfall source in PrepareQueues, which is how the source reaches the
    /// controllers.
    /// </summary>
    private IAdUnitController GetAdUnitController(AdUnit adUnit) =>
        _controllers.TryGetValue(adUnit, out var controller) ? controller : throw new ArgumentOutOfRangeException(nameof(adUnit));
}
