using Halvex.Advertisements;
using Halvex.Advertisements.Events;

namespace Halvex.CrossPromo.AdvertisementsProvider.MoreGames;

/// <summary>The ad unit of the page of the publisher's games.</summary>
public interface ICrossPromoMoreGamesController : IAdUnitController<IMoreGamesAdResult>;

/// <summary>Has the page step aside for a full-screen ad, if its provider can, and shows it again afterwards.</summary>
public sealed class MoreGamesController : AdUnitController<IMoreGamesAdResult>, ICrossPromoMoreGamesController,
    IAdEventHandler<FullscreenAdShownEvent>, IAdEventHandler<FullscreenAdHiddenEvent>
{
    private bool _wasShown;

    public IHideableAdProvider? HideableAdProvider => CurrentProvider as IHideableAdProvider;

    public void OnAdEvent(FullscreenAdShownEvent adEvent)
    {
        _wasShown = State == AdState.Showing;
        if (_wasShown)
            HideableAdProvider?.Hide();
    }

    public void OnAdEvent(FullscreenAdHiddenEvent adEvent)
    {
        if (_wasShown)
            Show(currentPlacement);
    }
}

/// <summary>The way to that unit.</summary>
public static class MoreGamesAdvertisementServiceExtensions
{
    public static ICrossPromoMoreGamesController? GetCrossPromoMoreGamesController(this IAdvertisementsService service) =>
        service.GetAdUnitController<IMoreGamesAdResult>() as ICrossPromoMoreGamesController;
}
