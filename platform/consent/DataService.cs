namespace Platform.Consent;

/// <summary>A data-processing service that the user may accept or refuse.</summary>
/// <param name="TemplateId">The public id under which the services of the framework look for their answer.</param>
public sealed record DataService(string TemplateId, string Name, string Purpose)
{
    public static DataService Advertising { get; } = new("9dchbL797", "Advertising", "Partners pick and measure ads.");
    public static DataService Analytics { get; } = new("42vRvlulK96R-F", "Analytics", "Play statistics and crash reports.");
    public static DataService Personalization { get; } = new("GqhZxB-iiydzEk", "Personalized ads", "Uses how you play to tailor ads.");
    public static DataService Social { get; } = new("ocv9HNX_g", "Social network", "Shares app events with it.");

    /// <summary>Advertising comes first, because the game takes the first answer for its ad consent.</summary>
    public static IReadOnlyList<DataService> All { get; } = [Advertising, Analytics, Personalization, Social];
}
