using System.Runtime.InteropServices;

namespace Platform.Device;

/// <summary>Facts about the device and the installation.</summary>
/// <param name="InstallerName">The package of the store that installed the application; empty when none did.</param>
public sealed record DeviceInfo(string OperatingSystem, string InstallerName)
{
    public string Model { get; init; } = "Desktop";

    public static DeviceInfo OfThisComputer() => new(RuntimeInformation.OSDescription, InstallerName: "");
}
