namespace Halvex.Advertisements.Selectors;

/// <summary>How one unit interleaves mediation and cross-promotion.</summary>
public sealed class VoskaSelectorAdUnitConfig
{
    public const int CrossPromoOff = -1;
    public const int CrossPromoOnNoFillOnly = 0;

    /// <summary>Milliseconds that either provider gets in one attempt.</summary>
    public int mediationTimeout = 15000;

    /// <summary>Attempts in one selection.</summary>
    public int retryCount = 3;

    /// <summary>Mediation impressions after which cross-promotion is preferred, or one of the two constants.</summary>
    public int cpAdInterval = CrossPromoOnNoFillOnly;

    /// <summary>The most cross-promotion impressions in one process; below 1 there is no limit.</summary>
    public int crossPromoMaxNumber;

    /// <summary>Whether cross-promotion may come before the first mediation impression.</summary>
    public bool crossPromoPossibleFirst = true;

    /// <summary>Dollars per thousand impressions below which a mediation ad gives way to cross-promotion.</summary>
    public double revenueThreshold;

    public bool IsCrossPromoOff => cpAdInterval == CrossPromoOff;
}
