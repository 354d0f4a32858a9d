using System.Globalization;
using Platform;
using Platform.Device;

namespace Halvex.Metadata;

/// <summary>The device's language and region, read once. A device that names none counts as English, in the United States.</summary>
public static class SystemLocaleProvider
{
    private static readonly DeviceLocale Fallback = new("en", "US");

    public static CultureInfo CultureInfo => field ??= new DeviceCulture(Locale);

    public static RegionInfo RegionInfo => field ??= new DeviceRegion(Locale.Country);

    private static DeviceLocale Locale => field ??= Phone.Locale switch
    {
        null => Fallback,
        { Country: "" } locale => locale with { Country = Fallback.Country },
        var locale => locale,
    };

    // The application carries no culture data, without which the runtime's own classes forget the codes they were made from.
    private sealed class DeviceCulture(DeviceLocale locale) : CultureInfo($"{locale.Language}-{locale.Country}")
    {
        public override string TwoLetterISOLanguageName => locale.Language;
    }

    private sealed class DeviceRegion(string country) : RegionInfo("US")
    {
        public override string Name => country;
        public override string TwoLetterISORegionName => country;
    }
}
