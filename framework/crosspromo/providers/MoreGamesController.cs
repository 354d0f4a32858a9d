using Halvex.Advertisements;
using Halvex.Advertisements.Events;

namespace Halvex.CrossPromo.AdvertisementsProvider.MoreGames;

/// <summary>The ad unit of the page of the publisher's games.</summary>
public interface ICrossPromoMoreGamesController : IAdUnitController<IMoreGamesAdResult>;

/// <summary>
/// The page covers the screen, so its show is a full-screen ad to the other units, from its opening to its close. It steps aside for
/// another full-screen ad, if its provider can, and shows again afterwards.
/// </summary>
public sealed class MoreGamesController : Advertisements.FullscreenAdController<IMoreGamesAdResult>, ICrossPromoMoreGamesController,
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

    /// <summary>
    /// The end of the page's own show comes here too, once no other full-screen ad is up: a page that has ended stays closed.
    /// </summary>
    public void OnAdEvent(FullscreenAdHiddenEvent adEvent)
    {
        if (_wasShown && IsAdUnderWay)
            Show(currentPlacement);
    }
}

/// <summary>The way to that unit.</summary>
public static class MoreGamesAdvertisementServiceExtensions
{
    public static ICrossPromoMoreGamesController? GetCrossPromoMoreGamesController(this IAdvertisementsService service) =>
        service.GetAdUnitController<IMoreGamesAdResult>() as ICrossPromoMoreGamesController;
}
