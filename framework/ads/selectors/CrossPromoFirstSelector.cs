/*
 * Tries the cross-promotion provider alone first, and only when there is none or it gets no ad
 * runs the race of the base class.
 */
namespace Halvex.Advertisements.Selectors;

/// <summary>Chooses cross-promotion when it can get an ad, and otherwise whichever provider is ready first.</summary>
public sealed class CrossPromoFirstSelector<T> : FirstReadySelector<T> where T : class, IAdResult
{
    public override async Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken)
    {
        if (providers.FirstCrossPromo() is { } crossPromo)
        {
            // Awaited to its end even if another provider is ready already, which is what gives
            // cross-promotion its precedence.
            if (await crossPromo.PrepareAsync(placement, cancellationToken) is not null)
                return crossPromo;
            Log.Info("[Advertisements:CrossPromoFirstSelector] CrossPromo provider was not ready, falling back to default provider.");
        }

        // The base receives the whole list, so cross-promotion takes part again.
        return await base.SelectProvider(providers, placement, immediate, cancellationToken);
    }
}
