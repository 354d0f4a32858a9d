using Halvex.Advertisements;

namespace Halvex.CrossPromo.AdvertisementsProvider.MoreGames;

/// <summary>The outcome of a visit to the page of the publisher's games.</summary>
[AdUnitName("CrossPromoMoreGames")]
public interface IMoreGamesAdResult : IAdResult;

/// <inheritdoc cref="IMoreGamesAdResult"/>
public sealed class MoreGamesResult(string? placement) : AdResultBase(placement), IMoreGamesAdResult;
