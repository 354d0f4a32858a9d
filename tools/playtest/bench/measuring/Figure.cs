namespace Playtest;

/// <summary>Prints a measured figure beside its target.</summary>
internal static class Figure
{
    public const double Megabyte = 1 << 20;

    /// <returns>Whether the target is met.</returns>
    public static bool AtMost(string what, double value, double limit, string unit = "")
    {
        var isMet = value <= limit;
        Console.WriteLine($"{what}: {$"{value:0.##} {unit}".TrimEnd()} (at most {limit:0.##}){(isMet ? "" : " MISSED")}");
        return isMet;
    }
}
