/*
 * Lets the application describe an ad impression with a mediation value, which is turned into the
 * name that the base record expects; the other values are passed on unchanged.
 */
using Halvex.Advertisements;
using Halvex.Advertisements.LevelPlay;
using Halvex.Attribution;

namespace Halvex.BusinessLogic;

/// <summary>An impression that the application reports itself.</summary>
public sealed record CustomAdImpressionInfo : AdImpressionInfo
{
    internal const string AppLovinMaxName = "AlMAX";

    public CustomAdImpressionInfo(
        AdRevenueMediation mediation, string? placement, double revenue, string? adNetwork, string? adFormat, string? adUnitId)
        : base(NameOf(mediation), placement, revenue, adNetwork, adFormat, adUnitId)
    {
    }

    /// <summary>
    /// Any value without a case of its own, including one added to the enum later, becomes "Custom"
    /// instead of throwing.
    /// </summary>
    private static string NameOf(AdRevenueMediation mediation) => mediation switch
    {
        AdRevenueMediation.LevelPlay => LevelPlayUtils.MediationName,
        AdRevenueMediation.AppLovinMax => AppLovinMaxName,
        _ => "Custom",
    };
}
