namespace Halvex.CrossPromo;

/// <summary>The settings of one format.</summary>
public class AdUnitConfiguration
{
    /// <summary>Serves a caller that names no placement, and a placement that has no queue.</summary>
    public string? defaultPlacementIdentifier = CrossPromoConfigNode.DefaultQueueName;

    /// <summary>How many entries of a queue get their files as soon as it arrives.</summary>
    public int adsDownloadedInAdvance = 1;
}

/// <summary>The settings of the video square, which keeps the next video at hand.</summary>
public sealed class EmbeddedSquareAdUnitConfiguration : AdUnitConfiguration
{
    public EmbeddedSquareBehaviourOnClick behaviourOnClick = EmbeddedSquareBehaviourOnClick.ShowNextVideo;

    /// <summary>Real seconds between a click and the next video.</summary>
    public float nextVideoDelay = 0.5f;

    public EmbeddedSquareAdUnitConfiguration() => adsDownloadedInAdvance = 2;
}

/// <summary>What a video square does once it has been clicked.</summary>
public enum EmbeddedSquareBehaviourOnClick
{
    DoNothing,

    /// <summary>From the second click on.</summary>
    ShowNextVideo,
    Hide,
}

/// <inheritdoc/>
public sealed class BannerAdUnitConfiguration : AdUnitConfiguration;

/// <inheritdoc/>
public sealed class InterstitialConfiguration : AdUnitConfiguration;

/// <inheritdoc/>
public sealed class RewardedConfiguration : AdUnitConfiguration;

/// <inheritdoc/>
public sealed class MoreGamesConfiguration : AdUnitConfiguration;

/// <inheritdoc/>
public sealed class InteractiveIconsConfiguration : AdUnitConfiguration;
