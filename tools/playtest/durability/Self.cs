using System.Diagnostics;

namespace Playtest;

/// <summary>Starts this tool again as a process of its own.</summary>
internal static class Self
{
    public static ProcessStartInfo StartInfo(params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var needsAssembly = Path.GetFileNameWithoutExtension(host) == "dotnet";
        return new ProcessStartInfo(host, needsAssembly ? [typeof(Self).Assembly.Location, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
        };
    }
}
