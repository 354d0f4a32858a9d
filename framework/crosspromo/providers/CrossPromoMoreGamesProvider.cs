/*
 * Plugs the page of the publisher's games into the shared provider flow by naming its ad unit and
 * building its result.
 */
using Halvex.CrossPromo.AdvertisementsProvider.MoreGames;

namespace Halvex.CrossPromo.AdvertisementsProvider;

/// <summary>Fills the unit of the publisher's games.</summary>
public sealed class CrossPromoMoreGamesProvider : CrossPromoProviderBase<IMoreGamesAdResult>
{
    protected override AdUnit AdUnit => AdUnit.MoreGames;

    protected override IMoreGamesAdResult CreateResult(string? placement) => new MoreGamesResult(placement);
}
