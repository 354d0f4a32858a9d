using Halvex.StoreVariants;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>The settings of the mediation service.</summary>
public sealed class LevelPlayConfigNode : ConfigNode
{
    public const string ConfigKey = nameof(LevelPlayConfigNode);

    public List<AdapterUseChoice>? appleAdapters = [];
    public List<AdapterUseChoice>? androidAdapters = [];
    [ImportedId("ironsource_app_key")] public string? appKey = "invalid";
    [ImportedId("admob_app_id")] public string? adMobAppId = "invalid";

    /// <summary>The user's segment until a loaded ad's revenue moves it.</summary>
    public string? segmentName = "istestwithbid";

    public bool enableTestSuite = true;
    public bool enableMediationLogs;

    /// <summary>The consent platform's public template id for mediation.</summary>
    public string? serviceId = "9dchbL797";

    public bool shouldTrackNetworkState = true;
    public bool automaticRewardedLoading = true;
    public bool interstitialDynamicSegmentation;
    public bool rewardedDynamicSegmentation;

    /// <summary>Highest threshold first.</summary>
    public List<DynamicSegment>? dynamicSegments =
    [
        new("HighestValuable", 300, 300),
        new("HigherValuable", 130, 150),
        new("HighValuable", 70, 90),
        new("Valuable", 50, 60),
        new("LowValuable", 30, 30),
        new("LowerValuable", 20, 20),
        new("LowestValuable", 0, 0),
    ];

    public override string Key => ConfigKey;

    public static LevelPlayConfigNode Read() => Core.Config.GetConfigNode<LevelPlayConfigNode>(ConfigKey);

    public override bool Validate()
    {
        dynamicSegments?.Sort((first, second) => second.appleThreshold.CompareTo(first.appleThreshold));
        return base.Validate();
    }

    /// <summary>The segment with the lowest threshold that still covers the revenue; null when it is above them all.</summary>
    public DynamicSegment? SegmentFor(double revenuePerMille) =>
        dynamicSegments?.TakeWhile(segment => revenuePerMille <= segment.Threshold).LastOrDefault();
}
