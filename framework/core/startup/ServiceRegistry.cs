using Halvex.Assets;
using Halvex.FilteredLoggerConfigurator;
using Halvex.Input;

namespace Halvex.Initialization;

/// <summary>
/// The services of this build. Every concrete <see cref="ICoreService"/> of the framework is one; the lists here fix the order
/// in which the start-up visits them, and with it the order of those that do not depend on each other.
/// </summary>
public static class ServiceRegistry
{
    /// <summary>By name, so that the core needs no reference to the modules built on it. A service not listed comes last.</summary>
    private static readonly string[] VisitingOrder =
    [
        "CrossPromoService",
        "TesterGUIService",
        "FpsCounterService",
        "TesterGUILauncherService",
        "AdvertisementsService",
        "AttributionLogicService",
        "BusinessLogicService",
        "FacebookService",
        "AppsFlyerService",
        "ConsentService",
        "FirebaseRemoteConfigService",
        "AndroidFirebaseMessagingService",
        "ApplicationMetadataService",
        "AndroidGameServicesService",
        "FirebaseService",
        "AndroidNativePermissionsService",
        "AndroidFirebaseCrashlyticsService",
        "AndroidAdvertisingIdService",
        "AndroidLevelPlayUserJourneyService",
        "AndroidRateMeService",
    ];

    /// <summary>The interfaces whose implementation the configuration names.</summary>
    public static IReadOnlyList<Type> Keys =>
    [
        typeof(IActivityService),
        typeof(IFrameHostService),
        typeof(ILoggerConfiguratorService),
        typeof(IInputService),
        typeof(IAssetsService),
    ];

    /// <summary>The service classes that stand behind none of the <see cref="Keys"/>.</summary>
    public static IReadOnlyList<Type> Services =>
    [
        .. ReflectionUtility
            .GetInheritingTypes(typeof(ICoreService), customAssembly: typeof(ServiceRegistry).Assembly, excludingDerivingFrom: Keys)
            .OrderBy(RankOf)
            .ThenBy(type => type.FullName, StringComparer.Ordinal),
    ];

    private static int RankOf(Type service) => Array.IndexOf(VisitingOrder, service.Name) is >= 0 and var rank ? rank : int.MaxValue;
}
