namespace Halvex.BusinessLogic.Configuration;

/// <summary>Which amounts of revenue are announced to analytics, to attribution ("mmp") and to the social network.</summary>
public sealed class BusinessLogicConfigNode : ConfigNode
{
    public const string ConfigKey = "businessLogic";

    public bool importFirebaseConfig = true;
    public ThresholdCalculatorConfiguration? firebaseAdRevenueThresholds = new() { thresholds = [0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 1, 2] };

    public ThresholdCalculatorConfiguration? mmpAdRevenueThresholds = new()
    {
        thresholds = [0, 0.3f, 0.4f, 0.5f, 0.7f, 1, 2],
        eventsEnabled = false,
    };

    public ThresholdCalculatorConfiguration? facebookAdRevenueThresholds = new()
    {
        thresholds = [0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1, 1.5f, 2, 2.5f, 3, 3.5f, 4, 4.5f, 5, 10, 20, 50],
    };

    public ThresholdCalculatorConfiguration? mmpIapRevenueThresholds = new() { thresholds = [0], eventsEnabled = false };
    public ThresholdCalculatorConfiguration? facebookIapRevenueThresholds = new() { thresholds = [0], eventsEnabled = false };

    /// <summary>When set, purchases made in a store's sandbox are not counted.</summary>
    public bool debugMode;

    public override string Key => ConfigKey;

    public override bool Validate()
    {
        firebaseAdRevenueThresholds?.Validate();
        return base.Validate();
    }
}
