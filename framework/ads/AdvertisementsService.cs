using Halvex.Advertisements.Configuration;
using Halvex.Advertisements.Events;
using Halvex.Advertisements.Selectors;
using Halvex.Advertisements.UserJourney;
using Halvex.Attribution;
using Halvex.Privacy;

namespace Halvex.Advertisements;

/// <summary>Finds the ad units, keeps one controller for each, and carries events between them. It starts only once.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(IFrameHostService), typeof(IAttributionService), typeof(IConsentService), typeof(IUserJourneyService))]
public sealed class AdvertisementsService : IAdvertisementsService
{
    public const string DefaultPlacement = "default";

    private const string Name = nameof(AdvertisementsService);

    /// <summary>The full-screen ads on screen, whichever start showed them: a show under way at a stop is kept until it ends.</summary>
    private static int _fullscreenAdsOnScreen;

    /// <summary>The service of the start that runs now, which alone tells of full-screen ads; none between a stop and a start.</summary>
    private static AdvertisementsService? _running;

    private OrderedDictionary<Type, IAdUnitControllerBase>? _controllers;

    public bool IsInitialized { get; private set; }
    public Action<IAdImpressionInfo>? AdImpression { get; set; }
    public Action<bool>? FullscreenAdShown { get; set; }

    /// <summary>Whether a full-screen ad is on screen, also one that an earlier start showed; a stopped service sees none.</summary>
    internal bool IsFullscreenAdOnScreen => _running == this && _fullscreenAdsOnScreen > 0;

    private IEnumerable<IAdUnitControllerBase> Controllers => _controllers?.Values ?? Enumerable.Empty<IAdUnitControllerBase>();

    /// <summary>
    /// The ad units in discovery order, this framework's own first: a unit that another module plugs in comes after them, as it
    /// would from a module loaded after this one.
    /// </summary>
    public static List<Type> GetAdResultTypes() =>
    [
        .. ReflectionUtility.GetInheritingTypes(typeof(IAdResult), includeAbstract: true, includeInterfaces: true)
            .Where(type => type.IsInterface)
            .OrderBy(type => type.Namespace != typeof(IAdResult).Namespace),
    ];

    /// <summary>A type's name as it is written in code.</summary>
    public static string GetTypeLabel(Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(argument => argument.Name))}>"
        : type.Name;

    /// <summary>A stopped service keeps its stopped units, so starting it again leaves the running start in charge.</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;

        _running = this;
        if (AdvertisementsConfigNode.Current is { adUnitConfigs: null or [] } emptyNode)
        {
            Log.Info($"[{Name}] No ad unit configurations found, creating defaults");
            emptyNode.InitializeTypes();
        }

        CreateControllers();
        IsInitialized = true;
        Core.FrameHost?.ApplicationQuit += Deinitialize;
    }

    /// <summary>Stops the units. From now on the service tells nothing, though an ad of its units is still on screen.</summary>
    public void Deinitialize()
    {
        if (_running == this)
            _running = null;
        foreach (var controller in Controllers)
            controller.Deinitialize();
    }

    public IAdUnitController<T>? GetAdUnitController<T>() where T : class, IAdResult
    {
        if (_controllers is null)
            Initialize();
        if (_controllers!.TryGetValue(typeof(T), out var controller))
            return controller as IAdUnitController<T>;

        Log.Info($"[{Name}:GetAdUnitController] could not find an instance of controller for result type {typeof(T).Name}");
        return null;
    }

    public IAdUnitController<T>? GetController<T>() where T : class, IAdResult => GetAdUnitController<T>();

    /// <summary>A new selector of the unit's configured kind; a first-ready one when the configuration is of no use.</summary>
    public ISelector<T> GetSelector<T>() where T : class, IAdResult
    {
        Type? definition = null;
        try
        {
            definition = AdvertisementsConfigNode.Current.GetSelectorTypeForAdUnit<T>();
            if (definition is null)
                Log.Error($"[Advertisements:GetSelector] NO SELECTOR TYPE FOUND for {typeof(T).Name}.");
            else if (CreateSelector<T>(definition) is { } selector)
                return selector;
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }

        var fallback = new FirstReadySelector<T>();
        Log.Info(
            $"[{Name}:GetSelector] Failed creating selector instance of '{definition}', using '{fallback.GetType().Name}' as fallback.");
        return fallback;
    }

    /// <summary>
    /// Hands the event to every controller that handles its type. Full-screen ads are counted across starts, and the start that
    /// runs now tells of them, whichever start's unit shows them: the end of one is told only when no other is left on screen.
    /// </summary>
    public void RaiseEvent<TEvent>() where TEvent : IAdEvent, new()
    {
        var adEvent = Shared<TEvent>.Event;
        var isFullscreen = adEvent is FullscreenAdShownEvent or FullscreenAdHiddenEvent;
        if (adEvent is FullscreenAdShownEvent)
            _fullscreenAdsOnScreen++;
        else if (adEvent is FullscreenAdHiddenEvent && _fullscreenAdsOnScreen > 0 && --_fullscreenAdsOnScreen > 0)
            return;

        if ((isFullscreen ? _running : this) is not { } teller)
            return;
        foreach (var handler in teller.Controllers.OfType<IAdEventHandler<TEvent>>())
            handler.OnAdEvent(adEvent);
        if (isFullscreen)
            teller.AnnounceFullscreenAd(isShown: adEvent is FullscreenAdShownEvent);
    }

    /// <summary>A remote patch can name any type, so nothing is constructed before it is known to be a selector.</summary>
    private static ISelector<T>? CreateSelector<T>(Type definition) where T : class, IAdResult
    {
        if (!definition.IsGenericTypeDefinition || definition.GetGenericArguments().Length != 1)
            return null;
        if (!definition.IsAssignableTo(typeof(ISelectorMarker)))
            return null;

        var type = definition.MakeGenericType(typeof(T));
        return ReflectionUtility.CanCreateAs(type, typeof(ISelector<T>)) ? (ISelector<T>?)ReflectionUtility.CreateInstance(type) : null;
    }

    private static IAdUnitControllerBase? CreateControllerFor(Type resultType)
    {
        var contract = typeof(AdUnitController<>).MakeGenericType(resultType);
        var types = ReflectionUtility.GetInheritingTypes(contract).ToList();
        if (types.Count > 1)
            Log.Info($"[{Name}:Initialize] Multiple controller types found for {resultType.Name},");

        if (types is [])
            Log.Info($"[{Name}:Initialize] Failed creating a type of controller for {resultType.Name}");
        else if (!ReflectionUtility.CanCreateAs(types[0], contract))
            Log.Info($"[{Name}:Initialize] Failed creating an instance of {GetTypeLabel(contract)}");
        else
            return (IAdUnitControllerBase?)ReflectionUtility.CreateInstance(types[0]);
        return null;
    }

    private void CreateControllers()
    {
        _controllers = [];
        foreach (var resultType in GetAdResultTypes())
        {
            if (CreateControllerFor(resultType) is { } controller)
            {
                _controllers.Add(resultType, controller);
                controller.Initialize();
                continue;
            }

            Log.Info($"[{Name}] Controller not created for {resultType.FullName}");
            if (_controllers.Count == 0)
                Log.Info($"[{Name}] No suitable providers found");
        }
    }

    private void AnnounceFullscreenAd(bool isShown)
    {
        try
        {
            FullscreenAdShown?.Invoke(isShown);
        }
        catch (Exception error)
        {
            Log.Error($"[{Name}:FullscreenAdShown] Exception while invoking event {error.Message}.");
        }
    }

    /// <summary>Events carry no data, so one object of each type serves every raise.</summary>
    private static class Shared<TEvent> where TEvent : new()
    {
        public static readonly TEvent Event = new();
    }
}
