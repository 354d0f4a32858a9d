using Halvex.Advertisements;

namespace Halvex.Tests.Ads;

/// <summary>Answers with the mediation provider whether or not it is ready, after as long as a test says.</summary>
public sealed class MediationOnlySelector<T> : ISelector<T> where T : class, IAdResult
{
    public static int DelayMs { get; set; }

    public static int Selections { get; private set; }

    public async Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken)
    {
        Selections++;
        if (DelayMs > 0)
            await Clock.Delay(DelayMs, CancellationToken.None);
        return providers.First(provider => provider is not ICrossPromoProvider);
    }

    public void OnFinished(T result)
    {
    }
}
