namespace Halvex.Advertisements;

/// <summary>The way to the application's ad units.</summary>
public interface IAdvertisementsService : ICoreService
{
    /// <summary>Invoked by mediation for every paid impression.</summary>
    Action<IAdImpressionInfo>? AdImpression { get; set; }

    /// <summary>True when a full-screen ad starts, false when it ends.</summary>
    Action<bool>? FullscreenAdShown { get; set; }

    IAdUnitController<T>? GetAdUnitController<T>() where T : class, IAdResult;

    IAdUnitController<T>? GetController<T>() where T : class, IAdResult;
}

/// <summary>The usual units, each as its own kind of controller.</summary>
public static class AdvertisementsServiceExtensions
{
    public static IInterstitialController? GetInterstitialController(this IAdvertisementsService service) =>
        service.GetAdUnitController<IInterstitialAdResult>() as IInterstitialController;

    public static IRewardedController? GetRewardedController(this IAdvertisementsService service) =>
        service.GetAdUnitController<IRewardedAdResult>() as IRewardedController;

    public static IBannerController? GetBannerController(this IAdvertisementsService service) =>
        service.GetAdUnitController<IBannerAdResult>() as IBannerController;
}
