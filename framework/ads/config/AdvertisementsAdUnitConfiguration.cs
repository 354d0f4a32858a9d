namespace Halvex.Advertisements.Configuration;

/// <summary>The settings of one ad unit.</summary>
public sealed class AdvertisementsAdUnitConfiguration
{
    public string? adUnitName;

    /// <summary>The short name of the unit's result interface, by which the row is found.</summary>
    public string? adUnitResultType;

    /// <summary>The full name of a generic selector class, ending in "`1".</summary>
    public string? selectorType = AdvertisementsConfigNode.DefaultSelector;

    /// <summary>Whether the unit prepares by itself: at the start, after a failure and after every show.</summary>
    public bool autoPrepare = true;

    public bool AutoPrepareOnFinished => autoPrepare;
}
