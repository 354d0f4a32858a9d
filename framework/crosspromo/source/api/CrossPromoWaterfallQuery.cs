/*
 * Collects what the server needs to choose campaigns: the game, the region, the screen and the
 * stores that a click can open. FromThisDevice gathers these at the moment of the call, and
 * MoreGamesWaterfallSource posts the result as JSON.
 */
using Engine.Graphics;
using Halvex.Metadata;
using Platform;

namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>The body of a query for a queue, or for the page of the publisher's games.</summary>
public sealed class CrossPromoWaterfallQuery
{
    public string? productId;
    public string? queueName;

    /// <summary>The advertising identifier.</summary>
    public string? idfa;
    public string? idfv;
    public string? gaid;
    public string? userCountry;
    public string? userRegion;
    public CrossPromoScreenResolution? resolution;
    public string? osType;
    public string? osVersion;
    public int deviceMemory;
    public string? userAgent;
    public List<string>? supportedClickTargets;
    public List<string>? adUnits;
    public string? deviceModel;

    /// <summary>
    /// Leaves queueName, idfv, gaid, osVersion and userAgent null and deviceMemory 0, unless the
    /// caller sets them afterwards. osType is the store's platform, so an Amazon install sends
    /// "amazon", not "android".
    /// </summary>
    internal static CrossPromoWaterfallQuery FromThisDevice(string? appId, string idfa, List<string> adUnits) => new()
    {
        productId = appId,
        idfa = idfa,
        userCountry = SystemLocaleProvider.RegionInfo.TwoLetterISORegionName,
        userRegion = SystemLocaleProvider.RegionInfo.TwoLetterISORegionName,
        resolution = new CrossPromoScreenResolution { width = Display.Width, height = Display.Height },
        osType = CrossPromoWaterfallSourceUtils.GetPlatformID(),
        supportedClickTargets = CrossPromoWaterfallSourceUtils.GetSupportedClickTargets(),
        adUnits = adUnits,
        deviceModel = Phone.Info.Model,
    };
}

/// <summary>In pixels.</summary>
public sealed class CrossPromoScreenResolution
{
    public int width;
    public int height;
}
