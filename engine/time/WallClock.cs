namespace Engine;

/// <summary>The date and time of day, from the provider the engine was started with.</summary>
public static class WallClock
{
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();
    public static DateTimeOffset Now => Provider.GetLocalNow();
    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();
    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();
    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    internal static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTimeOffset ToLocal(DateTimeOffset time) => TimeZoneInfo.ConvertTime(time, Zone);

    /// <summary>
    /// The moment at which the local clocks show that date and time. Where the clocks go back and show it twice, the first of the
    /// two; where they skip it, the moment it would have been without the change.
    /// </summary>
    public static DateTimeOffset FromLocal(DateTime localTime)
    {
        var unspecified = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        var offset = Zone.IsAmbiguousTime(unspecified) ? Zone.GetAmbiguousTimeOffsets(unspecified).Max() : Zone.GetUtcOffset(unspecified);
        return new DateTimeOffset(unspecified, offset);
    }
}
