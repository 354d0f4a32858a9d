using Platform;

namespace Halvex.CrossPromo.Android;

/// <summary>Adds the advertising identifier and the system's version to the macros.</summary>
public sealed class TrackingEventsAndroid(AdData adData) : TrackingEvents(adData)
{
    protected override OrderedDictionary<string, string?> BuildReplaceMap()
    {
        var macros = base.BuildReplaceMap();
        macros["{GAID}"] = CrossPromoService.Current?.CachedAdvertisingId;
        macros[OsVersionKey] = Phone.Info.OperatingSystem;
        return macros;
    }
}
