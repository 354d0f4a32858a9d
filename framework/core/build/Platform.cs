/*
 * Reads the build's platform code from a packaged text resource and turns codes into display
 * names. Current reads the resource on first use and keeps the result in a static field, which
 * ReloadCurrentPlatformFile overwrites with a fresh read; ReadPlatformFile itself leaves that
 * field alone. A code's name comes from the switch in GetPlatformName.
 */
namespace Halvex.Build;

/// <summary>The platform this build was made for.</summary>
public static class Platform
{
    public const string PlatformFileResourcePath = "Core/BuildDefines/platformInfo";

    public const int MissingPlatformFile = -2;
    public const int Unknown = 0;
    public const int iOS = 1;
    public const int tvOS = 2;
    public const int Android = 3;
    public const int Amazon = 4;
    public const int Windows = 5;
    public const int WSAPlayer = Windows;
    public const int macOS = 7;
    public const int WindowsStandalone = 8;
    public const int Linux = 9;
    public const int WebGL = 10;
    public const int SamsungTV = 11;
    public const int Switch = 12;
    public const int DedicatedServer = 13;

    private static int _current = -1;

    public static IReadOnlyList<int> AllPlatforms { get; } =
        [iOS, tvOS, Amazon, Android, Windows, macOS, WindowsStandalone, Linux, WebGL, SamsungTV, Switch, DedicatedServer];

    /// <summary>
    /// Any negative value counts as not yet read: a missing file (-2) is looked for again on each
    /// access, while Unknown (0) is kept.
    /// </summary>
    public static int Current => _current < 0 ? _current = ReadPlatformFile() : _current;

    public static string CurrentPlatformName => GetPlatformName(Current);

    public static void ReloadCurrentPlatformFile() => _current = ReadPlatformFile();

    public static int ReadPlatformFile()
    {
        if (Content.TryReadText(PlatformFileResourcePath) is not { } text)
            return MissingPlatformFile;

        // A number is not checked against AllPlatforms: "99" comes back as 99, which
        // GetPlatformName then calls Unknown.
        return int.TryParse(text, out var code) ? code : Unknown;
    }

    public static string GetPlatformName(int code) => code switch
    {
        iOS => nameof(iOS),
        tvOS => nameof(tvOS),
        Android => nameof(Android),
        Amazon => nameof(Amazon),
        WSAPlayer => nameof(WSAPlayer),
        macOS => nameof(macOS),
        WindowsStandalone => nameof(WindowsStandalone),
        Linux => nameof(Linux),
        WebGL => nameof(WebGL),
        SamsungTV => nameof(SamsungTV),
        Switch => "Nintendo Switch",
        DedicatedServer => "Dedicated Server",
        _ => nameof(Unknown),
    };
}
