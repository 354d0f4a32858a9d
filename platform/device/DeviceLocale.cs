using System.Text.RegularExpressions;

namespace Platform.Device;

/// <summary>The language and country that the device is set to, as ISO codes. The country may be empty.</summary>
public sealed partial record DeviceLocale(string Language, string Country)
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    [GeneratedRegex("^([a-z]{2,3})(?:[_-]([A-Z]{2}))?(?:[.@]|$)")]
    private static partial Regex Name { get; }

    /// <returns>Null when the system names no language, as with "C".</returns>
    public static DeviceLocale? FromEnvironment()
    {
        var name = Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return Name.Match(name ?? "") is { Success: true } match ? new DeviceLocale(match.Groups[1].Value, match.Groups[2].Value) : null;
    }
}
