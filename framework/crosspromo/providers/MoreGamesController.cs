using Halvex.Advertisements;
using Halvex.Advertisements.Events;

namespace Halvex.CrossPromo.AdvertisementsProvider.MoreGames;

/// <summary>The ad unit of the page of the publisher's games.</summary>
public interface ICrossPromoMoreGamesController : IAdUnitController<IMoreGamesAdResult>;

/// <summary>Has the page step aside for a full-screen ad, if its provider can, and shows it again afterwards.</summary>
public sealed class MoreGamesController : AdUnitController<IMoreGamesAdResult>, ICrossPromoMoreGamesController,
    IAdEventHandler<FullscreenAdShownEvent>, IAdEventHandler<FullscreenAdHiddenEvent>
{
    /// <summary>Whether the page was on screen when another full-screen ad began, and so comes back when that ends.</summary>
    private bool _wasShown;

    // A page that the player has closed meanwhile, or that failed, does not come back.
    public MoreGamesController()
    {
        Finished += _ => _wasShown = false;
        ShowFailed += () => _wasShown = false;
    }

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
