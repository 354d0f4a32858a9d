namespace Halvex.CrossPromo;

/// <summary>The tracking addresses of a campaign.</summary>
public sealed class CrossPromoAnalytics
{
    public List<CrossPromoAnalyticsItem?>? onClick;
    public List<CrossPromoAnalyticsItem?>? onImpression;

    internal static List<string> UrisOf(List<CrossPromoAnalyticsItem?>? items) =>
        [.. (items ?? []).Select(item => item?.uri).OfType<string>()];
}

/// <summary>One tracking address, which may hold macros.</summary>
public sealed class CrossPromoAnalyticsItem
{
    public string? uri;
    public string? method;
}
