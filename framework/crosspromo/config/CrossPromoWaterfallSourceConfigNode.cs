namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>Which server the campaigns come from, and which formats are asked for.</summary>
public sealed class CrossPromoWaterfallSourceConfigNode : ConfigNode
{
    public const string ConfigNodeKey = nameof(CrossPromoWaterfallSourceConfigNode);
    public const string ProductionServerUrl = "https://crosspromo.zintara.invalid";
    public const string QueueApiRoute = "/api/runtime/queue";
    public const string MoreGamesApiRoute = "/api/runtime/MoreGamesQueue";
    public const string SkAdNSignatureApiRoute = "api/get-skad-signature";
    public const string WhitelistsApiRoute = "api/Whitelists/{productId}";

    private static readonly AdUnit[] QueryOrder =
        [AdUnit.Banner, AdUnit.EmbeddedSquare, AdUnit.Rewarded, AdUnit.Interstitial, AdUnit.InteractiveIcon];

    public bool useProductionServer = true;
    public string? customServerUrl;
    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;
    public bool queryForMoreGames;
    public bool queryForInteractiveIcons = true;

    // These three are only for authoring tools.
    public bool useDifferentAppIdInEditor;
    public string? applicationIdentifier;
    public string? editorIdfa = "11122233-0000-0000-0000-000000000000";

    /// <summary>The page that hosts every banner and icon.</summary>
    public string? bannerHtmlContainer = "https://assets.zintara.invalid/templates/banner-container.html";

    /// <summary>Lets a debug run pretend that it was installed from <see cref="emulatedTargetStore"/>.</summary>
    public bool emulateTargetStore;
    public EmulatedStore emulatedTargetStore = EmulatedStore.GooglePlay;

    public override string Key => ConfigNodeKey;

    public string ServiceUrl
    {
        get
        {
            if (useProductionServer)
                return ProductionServerUrl;
            if (!string.IsNullOrEmpty(customServerUrl))
                return customServerUrl;

            Log.Warning("Custom server url is empty. Will use production server url instead.");
            return ProductionServerUrl;
        }
    }

    public string MoreGamesServiceUrl => ServiceUrl;

    internal static CrossPromoWaterfallSourceConfigNode Current =>
        Core.Config.GetDeserializedPropertyTree<CrossPromoWaterfallSourceConfigNode>(ConfigNodeKey);

    /// <summary>The formats of a queue query, by their names on the wire.</summary>
    public List<string> GetSupportedAdUnits() =>
        [.. QueryOrder.Where(QueriesFor).Select(CrossPromoWaterfallSourceUtils.GetAdUnitTypeString)];

    internal bool QueriesFor(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => queryForEmbeddedSquare,
        AdUnit.Banner => queryForBanners,
        AdUnit.Interstitial => queryForInterstitials,
        AdUnit.Rewarded => queryForRewarded,
        AdUnit.InteractiveIcon => queryForInteractiveIcons,
        _ => queryForMoreGames,
    };
}

/// <summary>A store that a debug run can pretend to have come from.</summary>
public enum EmulatedStore
{
    GooglePlay,
    AmazonApps,
    SamsungGalaxy,
}
