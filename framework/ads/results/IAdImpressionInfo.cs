namespace Halvex.Advertisements;

/// <summary>One paid view of an ad, in the words of the mediation service that reported it.</summary>
public interface IAdImpressionInfo
{
    string Mediation { get; }
    string? AdNetwork { get; }
    string? AdFormat { get; }
    string? AdUnitId { get; }
    string? Placement { get; }

    /// <summary>In US dollars.</summary>
    double Revenue { get; }
}

/// <inheritdoc cref="IAdImpressionInfo"/>
public record AdImpressionInfo(string Mediation, string? Placement, double Revenue, string? AdNetwork, string? AdFormat, string? AdUnitId)
    : IAdImpressionInfo;
