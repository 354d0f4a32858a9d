/*
 * Picks a provider in two steps: one that is ready now, or else the first whose preparation
 * succeeds.
 */
namespace Halvex.Advertisements.Selectors;

/// <summary>Chooses the provider that is ready first. Those that lose the race keep preparing.</summary>
[FormerlyKnownAs("Halvex.Advertisements.FirstReadySelector")]
public class FirstReadySelector<T> : ISelector<T> where T : class, IAdResult
{
    public virtual async Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken)
    {
        // When several are ready, the order of the list decides.
        if (providers.FirstOrDefault(provider => provider.IsReady) is { } ready)
            return ready;

        var pending = providers.Select(provider => provider.PrepareAsync(placement, cancellationToken)).ToList();
        while (pending.Count > 0)
        {
            var finished = await Task.WhenAny(pending);
            // A null means that this provider got no ad, so the wait goes on with the rest.
            if (await finished is { } winner)
                return winner;
            // Without the removal, WhenAny could return the same finished task again and the loop
            // would not end.
            pending.Remove(finished);
        }

        // Reached when all preparations gave null, or the list was empty.
        return null;
    }

    public void OnFinished(T result)
    {
    }
}
