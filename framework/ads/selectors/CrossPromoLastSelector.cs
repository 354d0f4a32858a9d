namespace Halvex.Advertisements.Selectors;

/// <summary>Chooses mediation when it can get an ad, and otherwise whichever provider is ready first.</summary>
public sealed class CrossPromoLastSelector<T> : FirstReadySelector<T> where T : class, IAdResult
{
    public override async Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken) =>
        await providers.FirstMediation().PrepareAsync(placement, cancellationToken)
        ?? await base.SelectProvider(providers, placement, immediate, cancellationToken);
}
