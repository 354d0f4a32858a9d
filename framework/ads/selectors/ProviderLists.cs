namespace Halvex.Advertisements.Selectors;

/// <summary>Tells a unit's two kinds of provider apart. Only the first of each kind has a role.</summary>
internal static class ProviderLists
{
    public static IAdUnitProvider<T>? FirstCrossPromo<T>(this IEnumerable<IAdUnitProvider<T>> providers) where T : class, IAdResult =>
        providers.FirstOrDefault(provider => provider is ICrossPromoProvider);

    public static IAdUnitProvider<T>? FirstMediation<T>(this IEnumerable<IAdUnitProvider<T>> providers) where T : class, IAdResult =>
        providers.FirstOrDefault(provider => provider is not ICrossPromoProvider);
}
