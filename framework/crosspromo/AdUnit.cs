namespace Halvex.CrossPromo;

/// <summary>The formats in which the publisher's other games are shown.</summary>
public enum AdUnit
{
    EmbeddedSquare,
    Banner,
    Interstitial,
    Rewarded,
    MoreGames,
    InteractiveIcon,
}
