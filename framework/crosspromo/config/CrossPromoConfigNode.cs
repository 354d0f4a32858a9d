namespace Halvex.CrossPromo;

/// <summary>The settings of the cross-promotion service and of its formats.</summary>
public sealed class CrossPromoConfigNode : ConfigNode
{
    public const string ConfigNodeKey = "CrossPromo";
    public const string DefaultQueueName = "default";

    /// <summary>The queue that is kept on disk, and that serves every placement while there is no connection.</summary>
    public const string OfflineQueueName = "offline";

    public const string DefaultCrossPromoWaterfallSourceType = "Halvex.CrossPromo.WaterfallSource.CrossPromoWaterfallSource";

    /// <summary>The call that the full-screen formats take out of their pages, so that the video plays.</summary>
    public const string VideoPauseJsCallString = "document.getElementById('main_video').pause();";

    /// <summary>The full name of an <see cref="IWaterfallsSource"/>.</summary>
    public string? waterfallsSource = DefaultCrossPromoWaterfallSourceType;
    public bool prepareQueuesOnInit = true;
    public EmbeddedSquareAdUnitConfiguration? embeddedSquareConfiguration = new();
    public BannerAdUnitConfiguration? bannerConfiguration = new();
    public InterstitialConfiguration? interstitialConfiguration = new();
    public RewardedConfiguration? rewardedConfiguration = new();
    public MoreGamesConfiguration? moreGamesConfiguration = new();
    public InteractiveIconsConfiguration? interactiveIconsConfiguration = new();

    /// <summary>Only for platforms that open applications by scheme.</summary>
    public string? iosSchemaTranslationUrl = "http://icons.zintara.invalid/Schemes/com.qx.translation.csv";
    public int maximumConcurrentDownloads = 3;

    /// <summary>Only for authoring tools.</summary>
    public EditorEventBehaviour editorEventBehaviour = EditorEventBehaviour.SendSuccessEvents;

    /// <summary>Placements that have a queue of their own.</summary>
    public List<string>? additionalQueues;

    public static string ConfigKey => ConfigNodeKey;
    public override string Key => ConfigNodeKey;

    internal static CrossPromoConfigNode Current => Core.Config.GetDeserializedPropertyTree<CrossPromoConfigNode>(ConfigNodeKey);

    public override bool Validate()
    {
        if (!string.IsNullOrEmpty(waterfallsSource))
            return false;

        waterfallsSource = DefaultCrossPromoWaterfallSourceType;
        return true;
    }
}

/// <summary>How ads that an authoring tool simulates report their events.</summary>
public enum EditorEventBehaviour
{
    SendSuccessEvents,
    SendFailedEvents,
    DoNotSendEvents,
}
