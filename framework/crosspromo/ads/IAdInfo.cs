namespace Halvex.CrossPromo;

/// <summary>What clicks and impressions need to know about an ad.</summary>
public interface IAdInfo
{
    /// <summary>The games of a split ad that have been clicked.</summary>
    HashSet<string>? AlreadyClickedSplit { get; }
    bool IsInstalled { get; set; }
    string? WebUrl { get; }
    string? StoreUrl { get; }

    /// <summary>The tracking addresses, ready to be requested.</summary>
    IReadOnlyList<string> Clicks { get; }

    /// <inheritdoc cref="Clicks"/>
    IReadOnlyList<string> Impressions { get; }
    bool AlreadyClicked { get; set; }
    ITrackingEvents? TrackingEvents { get; }
    string? PlacementIdentifier { get; }
    string? AppStoreId { get; }
    string? SchemaUri { get; set; }
    bool AlreadyImpressed { get; set; }
    string? PromotedAppId { get; }
    string? BundleId { get; }

    /// <summary>The package name of the store.</summary>
    string? VendorBundleId { get; }
    string? UtmSource { get; }
    string? AppStoreProductPageId { get; }
}
