using System.Text.RegularExpressions;

namespace Platform.Device;

/// <summary>The language and country that the device is set to, as ISO codes. The country may be empty.</summary>
public sealed partial record DeviceLocale(string Language, string Country)
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static readonly Dictionary<string, string> LanguageNames = """
        af Afrikaans, ar Arabic, be Belarusian, bg Bulgarian, ca Catalan, cs Czech, da Danish, de German, el Greek, en English,
        es Spanish, et Estonian, eu Basque, fi Finnish, fo Faroese, fr French, he Hebrew, hi Hindi, hr Croatian, hu Hungarian,
        id Indonesian, is Icelandic, it Italian, ja Japanese, ko Korean, lt Lithuanian, lv Latvian, nb Norwegian, nl Dutch,
        nn Norwegian, no Norwegian, pl Polish, pt Portuguese, ro Romanian, ru Russian, sk Slovak, sl Slovenian, sr Serbian,
        sv Swedish, th Thai, tr Turkish, uk Ukrainian, vi Vietnamese, zh Chinese
        """.Split(',', StringSplitOptions.TrimEntries).Select(entry => entry.Split(' ')).ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>The language's English name, as "English" for "en"; the code itself for a language without one here.</summary>
    public string LanguageName => LanguageNames.GetValueOrDefault(Language, Language);

    [GeneratedRegex("^([a-z]{2,3})(?:[_-]([A-Z]{2}))?(?:[.@]|$)")]
    private static partial Regex Name { get; }

    /// <returns>Null when the system names no language, as with "C".</returns>
    public static DeviceLocale? FromEnvironment()
    {
        var name = Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return Name.Match(name ?? "") is { Success: true } match ? new DeviceLocale(match.Groups[1].Value, match.Groups[2].Value) : null;
    }
}
