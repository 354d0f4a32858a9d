namespace Halvex.CrossPromo;

/// <summary>The page of the publisher's games. Both tables go by the keys that the page reports back.</summary>
public sealed class MoreGamesResponse
{
    public string? htmlUrl;
    public Dictionary<string, CrossPromoClickTarget?>? clickTargets;
    public Dictionary<string, CrossPromoAnalytics?>? analytics;
}
