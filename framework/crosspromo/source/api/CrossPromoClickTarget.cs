namespace Halvex.CrossPromo;

/// <summary>Where a click on a campaign leads, for each store.</summary>
public sealed class CrossPromoClickTarget
{
    public CrossPromoAppStoreClickTarget? appStore;
    public CrossPromoWebTarget? web;
    public CrossPromoAndroidTarget? googlePlay;
    public CrossPromoAndroidTarget? amazonStore;
    public CrossPromoAndroidTarget? samsungStore;
}

/// <summary>A game's page in the store of the other platform.</summary>
public sealed class CrossPromoAppStoreClickTarget
{
    public string? url;
    public bool useDefaultPage;
    public string? appleId;
    public string? productPageId;
    public bool ignoreWhitelist;
}

/// <summary>A game's web page.</summary>
public sealed class CrossPromoWebTarget
{
    public string? url;
    public bool ignoreWhitelist;
}

/// <summary>A game's page in one of this platform's stores.</summary>
public sealed class CrossPromoAndroidTarget
{
    public string? url;
    public bool useDefaultPage;
    public string? bundleId;
    public string? utmSource;

    /// <summary>Shown even when the game is installed.</summary>
    public bool ignoreWhitelist;
}
