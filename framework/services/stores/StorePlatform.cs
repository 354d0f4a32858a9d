namespace Halvex.StoreVariants;

/// <summary>The kind of device that a store serves.</summary>
public enum StorePlatform
{
    Unknown,
    Any,
    None,
    Apple,
    Android,
    WebGL,
    NintendoSwitch,
    DesktopWindows,
    DesktopMac,
    Steam,
}

/// <summary>Reads a <see cref="StorePlatform"/> from the store-variant data.</summary>
public static class StorePlatformExtensions
{
    public static StorePlatform StorePlatformFromString(string? platformName)
    {
        foreach (var platform in Enum.GetValues<StorePlatform>())
        {
            if (platform.ToString().Equals(platformName, StringComparison.OrdinalIgnoreCase))
                return platform;
        }

        Log.Error($"[StorePlatformExtensions] Could not find platform {platformName}");
        return StorePlatform.Unknown;
    }
}
