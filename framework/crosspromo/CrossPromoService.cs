/*
 * Starts and stops cross-promotion and connects its parts. The constructor builds the controllers,
 * so they exist before any configuration does; Initialize then loads the configuration, creates
 * the filter and the waterfall source, starts the click and impression targets, and finally the
 * controllers. PrepareQueues is a separate step, run at once or later by a caller, depending on
 * the configuration. Deinitialize lets go of the targets and the configuration but keeps the
 * controllers, so the same instance can be started again.
 */
using Halvex.AdvertisingId;
using Halvex.Assets;
using Halvex.Metadata;
using Halvex.Privacy;

namespace Halvex.CrossPromo;

/// <summary>Shows the publisher's other games. It owns one controller for each format, and the source that fills their queues.</summary>
[RequiredServices(typeof(IAssetsService))]
[InitializeAfterServices(typeof(IConsentService), typeof(IAdvertisingIdService), typeof(IApplicationMetadataService))]
public sealed partial class CrossPromoService : ICoreService
{
    private const string CannotStart = "Could not initialize Cross-Promotion service. The waterfall source ";

    private readonly MoreGamesController _moreGamesController;
    /// <summary>
    /// Ordered, so that controllers start and stop in the order in which the constructor adds them.
    /// </summary>
    private readonly OrderedDictionary<AdUnit, IAdUnitController> _controllers;
    private CrossPromoConfigNode? _configNode;
    private bool _areQueuesPrepared;

    public CrossPromoService()
    {
        // The same instance goes into the field and the map, because this controller also needs a
        // click target and is attached to the source by its own type.
        _moreGamesController = new MoreGamesController(this);
        _controllers = new OrderedDictionary<AdUnit, IAdUnitController>
        {
            [AdUnit.EmbeddedSquare] = new EmbeddedSquareController(this),
            [AdUnit.Banner] = new BannerController(this),
            [AdUnit.Interstitial] = new InterstitialController(this),
            [AdUnit.Rewarded] = new RewardedController(this),
            [AdUnit.MoreGames] = _moreGamesController,
            [AdUnit.InteractiveIcon] = new InteractiveIconsController(this),
        };
    }

    public bool IsInitialized { get; private set; }
    public IWaterfallsSource? WaterfallsSource { get; private set; }

    internal static CrossPromoService? Current => Core.GetService<CrossPromoService>();

    internal IAdFilter? AdFilter { get; private set; }
    internal AssetsDownloadManager AssetsDownloadManager { get; } = new();

    public void Initialize()
    {
        var config = _configNode = CrossPromoConfigNode.Current;
        AssetsDownloadManager.MaximumActiveDownloads = config.maximumConcurrentDownloads;
        // Both failures of the source return before the targets and controllers start, and leave
        // IsInitialized false.
        if (string.IsNullOrEmpty(config.waterfallsSource))
        {
            Log.Error(CannotStart + "is not set!");
            return;
        }

        // Must come before StartTargets, which initializes the filter. A missing filter is logged
        // but does not stop the start; CanShowAd then lets every ad through.
        AdFilter = Discover<IAdFilter>().FirstOrDefault();
        if (AdFilter is null)
            Log.Error("Could not find IAdFilter type in cross promotion service.");

        WaterfallsSource = ReflectionUtility.CreateInstanceOf<IWaterfallsSource>(config.waterfallsSource);
        if (WaterfallsSource is null)
        {
            Log.Error(CannotStart + "instance type is not assignable to IWaterfallsSource!");
            return;
        }

        StartTargets();
        // StartTargets sorts by descending priority, so this is the target with the highest one,
        // or null if none was found.
        _moreGamesController.SetClickTarget(_clickTargets.FirstOrDefault());
        foreach (var controller in _controllers.Values)
            controller.Initialize();

        // Set before the queues are requested, so that clicks and impressions already go to this
        // service's own targets, not to those of Current.
        IsInitialized = true;
        Log.Info(config.prepareQueuesOnInit ? "[CP] Initialized." : "[CP] Initialized without queues.");
        if (config.prepareQueuesOnInit)
            PrepareQueues();
    }

    /// <summary>The controllers keep their queues, and these are not asked for again.</summary>
    public void Deinitialize()
    {
        // Stands before the check, so a source is told to stop even when the start did not get as
        // far as IsInitialized.
        WaterfallsSource?.Deinitialize();
        if (!IsInitialized)
            return;

        StopTargets();
        foreach (var controller in _controllers.Values)
            controller.Deinitialize();
        AdFilter?.Deinitialize();
        AssetsDownloadManager.StopAllDownloads();
        (_configNode, IsInitialized) = (null, false);
    }

    /// <summary>Asks the source for the queues. Only the first call on a running service does anything.</summary>
    public void PrepareQueues()
    {
        // Does nothing without a source, with one that is already initialized, without a
        // configuration, or after an earlier request.
        if (WaterfallsSource is not { IsInitialized: false } source || _configNode is null || _areQueuesPrepared)
            return;

        Log.Info("[CP] Queues preparation has been requested...");
        // Deinitialize does not reset this, so it holds for the life of the instance and not for
        // one start.
        _areQueuesPrepared = true;
        source.Initialize(GetAdUnitController);
        // A name that the configuration repeats is requested once.
        foreach (var name in (_configNode.additionalQueues ?? []).Distinct())
            source.PrepareQueueByName(name, cache: false);
        source.PrepareQueueByName(CrossPromoConfigNode.OfflineQueueName, cache: true);

        if (source is IMoreGamesWaterfallSource moreGamesSource)
            moreGamesSource.AttachMoreGamesController(_moreGamesController);
        else
            Log.Info("[CP] current waterfallSource does not support MoreGames.");
    }

    /// <summary>
    /// Lazy: each enumeration creates new instances. Callers therefore store an array or the first
    /// element, and do not enumerate the result again.
    /// </summary>
    private static IEnumerable<T> Discover<T>() =>
        ReflectionUtility.GetInheritingTypes(typeof(T)).Select(type => (T)ReflectionUtility.CreateInstance(type)!);
}
